using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The diamond bag's remaining uses: shows the count, takes one off for each bag bought (never below 0) and
/// disables the bag's button once none remain, also right after the last one is bought.
/// </summary>
public class DiamondBagRemainedTimes : Behaviour
{
    public LocalizeRichTextUI? _text;
    public Button? _button;

    /// <summary>The bag's store button, whose successful purchases use up the bag.</summary>
    public IAPButton? _purchase;

    private PlayerData? _data;

    [Inject]
    public void Inject(PlayerData data)
    {
        _data = data;
        _purchase?._onBought.AddListener(UseOne);
        Refresh();
    }

    private void UseOne()
    {
        _data!.DiamondBagRemainedTimes = Math.Max(0, _data.DiamondBagRemainedTimes - 1);
        Refresh();
    }

    private void Refresh()
    {
        int left = Math.Max(0, _data!.DiamondBagRemainedTimes);
        if (_button is not null) _button.Interactable = left >= 1;
        _text?.SetParams(left);
    }
}
