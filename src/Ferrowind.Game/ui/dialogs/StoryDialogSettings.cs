using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>When a boss's dialog plays: as the fight begins or after the boss fell.</summary>
public enum BossDialogMoment
{
    Intro = 0,
    Outro = 1,
}

/// <summary>
/// The story dialogs of the bosses (content/settings/story-dialogs.json): the speakers' names by kind and the
/// scripts, each for one boss category and moment, written for the heroes it lists (slot A is the hero, slot B the
/// boss who speaks), checked as the file loads.
/// </summary>
public sealed class StoryDialogSettings : ISettingsAsset
{
    public const string File = "settings/story-dialogs.json";

    /// <summary>Localization id of each speaker's name.</summary>
    public Dictionary<ObjectType, int> Names = new();

    public List<Script> Scripts = new();

    public IEnumerable<Script> For(EnemyCategory boss, BossDialogMoment moment) => Scripts.Where(s => s.Boss == boss && s.Moment == moment);

    public void Validate(SettingsCheck check)
    {
        for (var i = 0; i < Scripts.Count; i++)
        {
            var script = Scripts[i];
            var at = check.Element(nameof(Scripts), i);
            at.NotEmpty(nameof(Script.Heroes), script.Heroes);
            at.NotEmpty(nameof(Script.Lines), script.Lines);
            foreach (var hero in script.Heroes)
                if (!Names.ContainsKey(hero)) at.Fail(nameof(Script.Heroes), $"the hero {hero} has no name in {nameof(Names)}");
            if (!Names.ContainsKey(script.Speaker)) at.Fail(nameof(Script.Speaker), $"the speaker {script.Speaker} has no name in {nameof(Names)}");
            for (var l = 0; l < script.Lines.Count; l++)
                if (script.Lines[l].Actor is not (DialogActorId.A or DialogActorId.B))
                    at.Element(nameof(Script.Lines), l).Fail(nameof(Line.Actor), $"{script.Lines[l].Actor} is not a slot of a boss dialog (A is the hero, B the boss)");
            foreach (var other in Scripts.Take(i))
            {
                if (other.Boss != script.Boss || other.Moment != script.Moment) continue;
                var both = other.Heroes.Intersect(script.Heroes).ToList();
                if (both.Count > 0) at.Fail(nameof(Script.Heroes), $"{both[0]} already has a {script.Moment} script for {script.Boss}");
            }
        }
    }

    public sealed class Script
    {
        public EnemyCategory Boss;
        public BossDialogMoment Moment;
        public List<ObjectType> Heroes = new();
        public ObjectType Speaker = ObjectType.Invalid;
        public List<Line> Lines = new();
    }

    public sealed class Line
    {
        public DialogActorId Actor;
        public int Talk;
        public int Text;
    }
}
