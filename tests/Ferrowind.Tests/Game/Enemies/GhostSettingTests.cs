/*
 * Loads the shipped ghost settings and checks that they are complete, then breaks one field at a
 * time in a copy in memory and expects parsing to fail with a message that names the file and the
 * field. Both tests begin from the file under the default content root, so changing its records
 * can break them.
 */
using Ferrowind.Game.Enemies.Ghosts;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>The ghost file as it ships, and broken copies of it that fail naming the file and the field.</summary>
public sealed class GhostSettingTests
{
    /// <summary>
    /// Parses the file again on each call, so a case can edit its copy without touching the file or
    /// another case.
    /// </summary>
    private static JObject Authored() => JObject.Parse(File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, GhostSetting.File)));

    [Fact]
    public void TheAuthoredFileHoldsEveryGhostKindWithAClipForEveryState()
    {
        var setting = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<GhostSetting>(GhostSetting.File);
        foreach (var kind in GhostViews.Kinds)
        {
            var record = setting.Find(kind);
            Assert.NotNull(record);
            // Comparing both lists in sorted order ignores the order in the file but still fails
            // on a missing, extra or repeated state.
            Assert.Equal(GhostSetting.States.Order(), record.Clips.Select(c => c.State).Order());
        }
        Assert.True(setting.Find(ObjectType.Ghost_Wind_HangOutWind)!.AIParam.Blind);
        Assert.False(setting.Find(ObjectType.Ghost_LeiNiao)!.BoombParam.AllowExplosion);
    }

    /// <summary>
    /// The field text both picks the edit in the switch and must appear in the error message, so
    /// the two have to change together.
    /// </summary>
    [Theory]
    [InlineData("Ghosts[0].Clips", "has no clip for the state")]
    [InlineData("Ghosts[0].AttackParam.AttackLogicDelay", "inside the attack clip")]
    [InlineData("Ghosts[0].BoombParam.ObjectType", "must be a damage zone")]
    [InlineData("Ghosts[0].Movement.WalkSpeed", "")]
    [InlineData("Ghosts", "has no record for the ghost kind")]
    public void ABrokenRecordFailsNamingTheFileAndTheField(string field, string problem)
    {
        var file = Authored();
        var first = (JObject)file["Ghosts"]![0]!;
        switch (field)
        {
            case "Ghosts[0].Clips": ((JArray)first["Clips"]!).RemoveAt(0); break;
            case "Ghosts[0].AttackParam.AttackLogicDelay": first["AttackParam"]!["AttackLogicDelay"] = 5; break;
            case "Ghosts[0].BoombParam.ObjectType": first["BoombParam"]!["ObjectType"] = "Hero_1"; break;
            case "Ghosts[0].Movement.WalkSpeed": first["Movement"]!["WalkSpeed"] = 0; break;
            // Dropping a whole record leaves a kind without one. No index can point at it, so the
            // error names the list itself.
            default: ((JArray)file["Ghosts"]!).RemoveAt(6); break;
        }
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<GhostSetting>(GhostSetting.File, file.ToString()));
        Assert.Contains(GhostSetting.File, e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(problem, e.Message);
    }
}
