using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>
/// The resource path of the view of every object type, indexed by the type's value. A path resolves to the code
/// builder registered for it, or to a placeholder while the kind's owner has authored none.
/// </summary>
public sealed class ResourceViewSettings : ISettingsAsset
{
    public const string File = "settings/resource-views.json";

    public string[] Assets = [];

    public string this[ObjectType type] => Assets[(int)type];

    public string this[int index] => Assets[index];

    public void Validate(SettingsCheck check)
    {
        var count = (int)ObjectType.Invalid;
        if (Assets.Length != count)
            check.Fail(nameof(Assets), $"must hold one path per object type ({count}, is {Assets.Length})");
        for (var i = 0; i < Assets.Length; i++)
            if (string.IsNullOrWhiteSpace(Assets[i]))
                check.Fail($"{nameof(Assets)}[{i}]", $"must name the view of {(ObjectType)i}");
    }
}
