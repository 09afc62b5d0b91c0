using Ferrowind.Engine.Loop;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The loop's flying projectile machines, told together when a hero leaves the game (<c>HeroDestroy</c>): one handler
/// for all of them instead of one each, so a projectile starting or ending its flight costs nothing however many fly.
/// They hear it in the order they started flying, as they would with handlers of their own.
/// </summary>
public sealed class HeroLeaveWatch
{
    private readonly SlottedList<BulletStateMachine> _machines = new();
    private readonly DelegateEventHandler _onHeroDestroy;
    private MessageCenter? _centre;

    private HeroLeaveWatch() => _onHeroDestroy = OnHeroDestroy;

    /// <summary>How many machines listen (for tests).</summary>
    public int Count => _machines.Count;

    /// <summary>The loop's watch, or null while none was made.</summary>
    public static HeroLeaveWatch? Find() => GameLoop.Current?.Modules.Find<HeroLeaveWatch>();

    /// <summary>The machine hears the heroes that leave from now on, once however often it joins.</summary>
    public static void Join(BulletStateMachine machine)
    {
        var watch = GameLoop.Current!.Modules.GetOrAdd(static _ => new HeroLeaveWatch());
        // The gaps that ended flights leave are closed once they outnumber the machines, so the list keeps its size.
        var machines = watch._machines;
        if (machines.WithGaps.Count >= 2 * machines.Count + 16)
            machines.CloseGaps();
        machines.Add(machine);
        // The handler stays registered while any machine listens, with the centre the loop has now.
        var centre = MessageCenter.Instance;
        if (ReferenceEquals(watch._centre, centre))
            return;
        watch._centre?.UnRegister(LogicMessageType.HeroDestroy, watch._onHeroDestroy);
        watch._centre = centre;
        centre.Register(LogicMessageType.HeroDestroy, watch._onHeroDestroy);
    }

    /// <summary>The machine hears no more heroes leave; nothing when it did not listen.</summary>
    public static void Leave(BulletStateMachine machine)
    {
        if (Find() is not { } watch || !watch._machines.Remove(machine) || watch._machines.Count > 0)
            return;
        watch._machines.Clear();
        watch._centre?.UnRegister(LogicMessageType.HeroDestroy, watch._onHeroDestroy);
        watch._centre = null;
    }

    private void OnHeroDestroy(Message msg)
    {
        if (msg.DataAs<HeroDestroyData>() is not { } data)
            return;
        var machines = _machines.Items;
        // Indexed: what a machine does may end another's flight, which leaves a gap and nothing else.
        for (var i = 0; i < machines.Count; i++)
            machines[i]?.OnHeroDestroy(data);
    }
}
