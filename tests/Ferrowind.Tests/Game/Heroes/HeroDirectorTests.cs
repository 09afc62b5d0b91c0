/*
 * Checks how HeroDirector finds heroes and how wide the auto-aiming cone is. The first theory
 * launches a hero, asks the director for its kind and player id, then unregisters it. The second
 * sets the saved option, the input mode and the cone widths before it reads the angle from
 * HeroUtility.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroDirectorTests
{
    /// <summary>
    /// The Hero_3_1 row shows the mapping: a hero launched as a variant still reports the base kind
    /// Hero_3.
    /// </summary>
    [Theory]
    [InlineData("Hero_1", ObjectType.Hero_1)]
    [InlineData("Hero_3_1", ObjectType.Hero_3)]
    [InlineData("Hero_5", ObjectType.Hero_5)]
    public void TheMainHerosKindIsItsCategorysBaseKindAndAHeroIsFoundByItsPlayerId(string launched, ObjectType kind)
    {
        using var scene = new HeroScene(launched);
        var director = WorldManager.Instance.HeroDirector!;

        Assert.Equal(kind, director.GetMainHeroObjectType());
        Assert.Null(director.GetHero(3));
        scene.Hero.Entity!.AddPlayerId(3);
        Assert.Same(scene.Hero, director.GetHero(3));
        Assert.Null(director.GetHero(4));

        // Has to come last: with no hero registered, asking for the main kind throws instead of
        // returning a default.
        director.UnregisterHero(scene.Hero);
        Assert.Throws<InvalidOperationException>(() => director.GetMainHeroObjectType());
    }

    // The aiming cone by input mode; with the classic keys the skill-follows-mouse option and the all-round aim decide.
    [Theory]
    [InlineData(InputMode.Mobile, false, false, "Mobile")]
    [InlineData(InputMode.Gamepad, true, true, "Large")]
    [InlineData(InputMode.Classic, true, true, "Small")]
    [InlineData(InputMode.Classic, false, true, "Circle")]
    [InlineData(InputMode.Classic, false, false, "Large")]
    [InlineData(InputMode.Default, false, true, "Small")]
    [InlineData(InputMode.Empty, false, false, "Small")]
    public void TheAimingConeFollowsTheInputModeAndTheSavedSkillAim(InputMode mode, bool skillsFollowMouse, bool allAiming, string expected)
    {
        using var scene = new HeroScene("Hero_1");
        GameDataManager.Instance!.Data<VornSerializableGameData>()!.IsSkillMouseDrection = skillsFollowMouse;
        WorldManager.Instance.InputManager!.ChangeInputStrategy(mode);
        var config = WorldManager.Instance.WorldData!.GameplayConfig.AutoAimingConfig;
        // Three different widths, none of them 360, so the returned number alone tells which cone
        // was chosen.
        config.SmallRange = 20f;
        config.LargeRange = 70f;
        config.MobileRange = 300f;

        // In Classic mode the mouse option wins: with both flags true the cone is Small. Only with
        // that option off does all-round aiming choose between Circle and Large.
        var range = HeroUtility.GetAutoAimingAngleRange(allAiming);

        // Circle has no configured width; it falls to the default arm, a full 360 degrees.
        Assert.Equal(expected switch { "Mobile" => 300f, "Large" => 70f, "Small" => 20f, _ => 360f }, range);
    }
}
