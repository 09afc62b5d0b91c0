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

    /// <summary>The ending: the dialog after the last adventure level's boss and the game-ending slide show.</summary>
    public EndingSettings Ending = new();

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
        ValidateEnding(check);
    }

    private void ValidateEnding(SettingsCheck check)
    {
        var ending = check.Field(nameof(Ending));
        if (Ending.Scripts.Count > 0 && !Names.ContainsKey(Ending.Speaker))
            ending.Fail(nameof(EndingSettings.Speaker), $"the speaker {Ending.Speaker} has no name in {nameof(Names)}");
        for (var i = 0; i < Ending.Scripts.Count; i++)
        {
            var script = Ending.Scripts[i];
            var at = ending.Element(nameof(EndingSettings.Scripts), i);
            at.NotEmpty(nameof(EndingScript.Heroes), script.Heroes);
            at.NotEmpty(nameof(EndingScript.Lines), script.Lines);
            foreach (var hero in script.Heroes)
            {
                if (!Names.ContainsKey(hero)) at.Fail(nameof(EndingScript.Heroes), $"the hero {hero} has no name in {nameof(Names)}");
                if (Ending.Scripts.Take(i).Any(s => s.Heroes.Contains(hero))) at.Fail(nameof(EndingScript.Heroes), $"{hero} already has an ending script");
            }
            for (var l = 0; l < script.Lines.Count; l++)
                if (script.Lines[l].Actor is not (DialogActorId.A or DialogActorId.B))
                    at.Element(nameof(EndingScript.Lines), l).Fail(nameof(Line.Actor), $"{script.Lines[l].Actor} is not a slot of the ending dialog (A is the hero, B the speaker)");
        }
        for (var i = 0; i < Ending.Slides.Count; i++)
        {
            var slide = Ending.Slides[i];
            var at = ending.Element(nameof(EndingSettings.Slides), i);
            // A timed page of no time would be passed over unseen; a button page may show its button at once.
            if (slide.Button ? slide.Seconds < 0f : slide.Seconds <= 0f)
                at.Fail(nameof(Slide.Seconds), $"is {slide.Seconds}; a timed page needs more than 0 seconds, a button page at least 0");
            if (slide.End && i != Ending.Slides.Count - 1)
                at.Fail(nameof(Slide.End), "only the last page may be the end page");
            if (slide.End && !slide.Button)
                at.Fail(nameof(Slide.Button), "the end page ends on its button");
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

/// <summary>The ending's dialog scripts (slot A the main hero, slot B <see cref="Speaker"/>) and slide pages.</summary>
public sealed class EndingSettings
{
    public ObjectType Speaker = ObjectType.Invalid;
    public List<EndingScript> Scripts = new();
    public List<Slide> Slides = new();
}

public sealed class EndingScript
{
    public List<ObjectType> Heroes = new();
    public List<StoryDialogSettings.Line> Lines = new();
}

/// <summary>The pictures a slide page can show, drawn in code.</summary>
public enum SlidePicture
{
    None = 0,
    Dawn,
    Road,
    Hall,
}

/// <summary>One page of the game-ending slide show: its picture and text, shown for its seconds; a button page waits for its button after them; the end page shows the run's time.</summary>
public sealed class Slide
{
    public SlidePicture Picture;
    public int Text;
    public float Seconds;
    public bool Button;
    public bool End;
}
