/*
 * Checks the numbers that rise from hit point changes in a running game scene. Most tests post an
 * HpChangeData to the MessageCenter, run two frames and look at the elements in the view's
 * _labels, which holds the numbers now on show; finished ones leave it and wait to be used again.
 * The scene's own fight goes on meanwhile, so tests compare with an earlier snapshot or use
 * unusual numbers to find their own. The last test calls the view directly to measure its memory
 * use.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class FloatingNumbersTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();

    // The run settles and the hero's own first numbers (its spawn heal) are gone before a test posts its changes.
    public FloatingNumbersTests()
    {
        _scene.WaitForMainHero();
        _scene.Host.RunFor(1.5f);
    }

    public void Dispose() => _scene.Dispose();

    private DamageFloatBarViewR View => GameObject.FindAnyObjectOfType<DamageFloatBarViewR>()!;

    /// <summary>
    /// The defaults describe a plain hit that is displayed and not synchronised, so each case names
    /// only what differs. A negative value is damage and a positive one a heal.
    /// </summary>
    private static HpChangeData Change(ActorType owner, int value, bool critical = false, bool heavy = false, bool miss = false, bool display = true, bool sync = false) => new()
    {
        Position = new Vector3(0f, 0f, 2f), ChangeValue = value, IsCritical = critical, IsHeavy = heavy, IsMiss = miss,
        IsDisplay = display, IsNetworkSync = sync, OwnerActorType = owner, DisplayUpOffset = 1.5f,
    };

    /// <summary>
    /// The first entry only labels the case, and a null kind means that no number may appear.
    /// Critical wins over heavy when both are set. Damage to enemies drops its sign, -37 giving 37,
    /// while the hero's keeps it as -12 and a heal gets a plus. A miss shows its word whatever the
    /// value.
    /// </summary>
    public static TheoryData<string, HpChangeData, HpChangeDisplayType?, string?> Kinds => new()
    {
        { "critical monster hit", Change(ActorType.Monster, -37, critical: true), HpChangeDisplayType.CriticalDamageEnemy, "37" },
        { "difficulty-modified hit", Change(ActorType.Monster, -37, critical: true, display: false), null, null },
        { "critical and heavy", Change(ActorType.Boss, -50, critical: true, heavy: true), HpChangeDisplayType.CriticalDamageEnemy, "50" },
        { "heavy boss hit", Change(ActorType.Boss, -50, heavy: true), HpChangeDisplayType.HeavyDamageEnemy, "50" },
        { "plain monster hit", Change(ActorType.Monster, -8), HpChangeDisplayType.NormalDamageEnemy, "8" },
        { "hero heal", Change(ActorType.Hero, 5), HpChangeDisplayType.HeroHeal, "+5" },
        { "monster heal", Change(ActorType.Monster, 5), null, null },
        { "hero hit", Change(ActorType.Hero, -12), HpChangeDisplayType.NomalDamageHero, "-12" },
        { "hero miss", Change(ActorType.Hero, -12, miss: true), HpChangeDisplayType.MissDamageHero, "Miss" },
        { "no change", Change(ActorType.Hero, 0), null, null },
        { "synchronised", Change(ActorType.Monster, -9, sync: true), null, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AHitPointChangeFloatsTheNumberOfItsKind(string _, HpChangeData change, HpChangeDisplayType? kind, string? text)
    {
        // Hero and enemy changes travel as different messages, so the owner in the data must agree
        // with the message chosen here.
        var message = change.OwnerActorType == ActorType.Hero ? LogicMessageType.HeroChangeHp : LogicMessageType.EnemyChangeHp;
        // ToList makes a copy; without it the list would be compared with itself and no new number
        // would be found.
        var before = View._labels.ToList();
        MessageCenter.Instance.PostMessage(message, change);
        _scene.Host.Step(2);
        var made = View._labels.Except(before).ToList();
        if (kind is null)
        {
            Assert.Empty(made);
            return;
        }
        var element = Assert.Single(made);
        Assert.Equal(kind, element.Kind);
        Assert.Equal(text, element._childText!.Text);
        Assert.True(element.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void NumbersRiseLiveAsLongAsTheirAnimationInGameTimeAndComeBackForTheNextHit()
    {
        var center = MessageCenter.Instance;
        // Two numbers the fight is unlikely to produce, so that this pair can be picked out by
        // text.
        center.PostMessage(LogicMessageType.EnemyChangeHp, Change(ActorType.Monster, -7771));
        center.PostMessage(LogicMessageType.EnemyChangeHp, Change(ActorType.Monster, -9993));
        _scene.Host.Step(2);
        var pair = View._labels.Where(l => l._childText!.Text is "7771" or "9993").ToList();
        Assert.Equal(2, pair.Count);
        var first = pair[0];
        var start = first.Transform.Position.Y;
        _scene.Host.RunFor(0.4f);
        Assert.True(first.Transform.Position.Y > start + 20f, "the number rises");

        Time.TimeScale = 0f;
        try
        {
            // Two seconds is longer than a number lives, so only the stopped game time can keep
            // the pair on show.
            _scene.Host.RunFor(2f);
            Assert.All(pair, l => Assert.Contains(l, View._labels)); // paused game time holds them
        }
        finally
        {
            // TimeScale is static, so it is put back even when an assertion fails; otherwise later
            // tests would run with stopped time.
            Time.TimeScale = 1f;
        }
        // With the 0.4 s before the pause this makes about one second of game time, enough for
        // both to finish.
        _scene.Host.RunFor(0.6f);
        // Gone (a hit of the running fight may have taken one back out of the pool with its own number).
        Assert.DoesNotContain(View._labels, l => l._childText!.Text is "7771" or "9993");

        center.PostMessage(LogicMessageType.EnemyChangeHp, Change(ActorType.Monster, -11));
        _scene.Host.Step(2);
        var again = Assert.Single(View._labels, l => l._childText!.Text == "11");
        Assert.Contains(again, pair); // a finished number of its kind came back
    }

    [Fact]
    public void ANumberShownInAWaitingElementIsWrittenIntoItsLabelWithoutMakingAString()
    {
        var view = View;
        var at = new Vector3(0f, 0f, 2f);
        // Makes eight elements of the kind measured below. Their five digits are as many as the
        // longest number shown later, so the labels have already held text of that length.
        for (var i = 0; i < 8; i++)
            view.AddDamageFloatBar(new HpChangeDispalyInfo(HpChangeDisplayType.NormalDamageEnemy, at, 1.5f) { Number = 88888 });
        // Lets the eight finish and go back to waiting. Elements still on show could not be
        // reused, and making new ones would allocate.
        _scene.Host.RunFor(1.5f);
        // The requests and the snapshot are made before the counter is read, so that their own
        // memory is not counted.
        var shown = new[]
        {
            new HpChangeDispalyInfo(HpChangeDisplayType.NormalDamageEnemy, at, 1.5f) { Number = 40321 },
            new HpChangeDispalyInfo(HpChangeDisplayType.NormalDamageEnemy, at, 1.5f) { Number = 7 },
        };
        var before = View._labels.ToList();

        // The counter covers this thread only, so work on other threads does not disturb it, and a
        // foreach over an array allocates nothing itself.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        foreach (var request in shown)
            view.AddDamageFloatBar(request);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, bytes);
        // The texts are read only after the measurement, since reading them may make strings. They
        // are sorted as text, which puts 40321 before 7.
        Assert.Equal(["40321", "7"], View._labels.Except(before).Select(l => l._childText!.Text).Order());
    }
}
