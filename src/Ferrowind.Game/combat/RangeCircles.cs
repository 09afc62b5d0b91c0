/*
 * Draws debugging rings round monsters through the shared DrawManager. Update only flips the
 * ShowRanges flag; LateUpdate reads it and, while it is on, walks the enemy director's list and
 * sends each ring through Ring. The flag lives on DrawManager, so LateUpdate responds the same way
 * whoever changes it.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Development aid: while <see cref="DrawManager.ShowRanges"/> is on, rings every monster with its search, chase,
/// patrol, attack and companion-call ranges, each in its purpose's colour. In development builds Ctrl+R switches
/// the flag; switched off, the rings go.
/// </summary>
public class RangeCircles : Behaviour
{
    /// <summary>
    /// Whether the last LateUpdate ran with the rings on. It makes StopRanges run once when the
    /// flag goes off, not on every frame after.
    /// </summary>
    private bool _drawn;

    private static DrawManager Draw => Singleton<DrawManager>.Instance;

    protected override void Update()
    {
        // Control may be held, but R counts only on the frame it goes down, so one press flips the
        // flag once.
        if (Application.IsDevelopmentBuild && Input.GetKey(KeyCode.LeftControl) && Input.GetKeyDown(KeyCode.R))
            Draw.ShowRanges = !Draw.ShowRanges;
    }

    protected override void LateUpdate()
    {
        var draw = Draw;
        if (!draw.ShowRanges)
        {
            if (_drawn)
                draw.StopRanges();
            _drawn = false;
            return;
        }
        // Set before the director check, so switching off still calls StopRanges even if no
        // director was there.
        _drawn = true;
        if (WorldManager.Instance.EnemyDirector is not { } enemies)
            return;
        foreach (var enemy in enemies.GetAllEnemies())
        {
            // Skips entries that are not an Enemy, have a null Attribute or are already destroyed.
            if (enemy is not Enemy { Attribute: { } attribute } monster || monster.IsDestroyed)
                continue;
            var centre = monster.Transform.Position;
            Ring(draw, monster, DrawIdentifier.SearchRange, centre, attribute.AIParam.SearchRange);
            Ring(draw, monster, DrawIdentifier.ChaseRange, centre, attribute.AIParam.ChaseRange);
            if (attribute.AIParam.EnablePatrol)
                Ring(draw, monster, DrawIdentifier.PatrolRange, centre, attribute.AIParam.Patrol.PatrolSearchRange);
            Ring(draw, monster, DrawIdentifier.AttackRange, centre, attribute.AttackParam.AttackRange);
            Ring(draw, monster, DrawIdentifier.CallCompanionRange, centre, attribute.AIParam.CallCompanionRange);
        }
    }

    /// <summary>
    /// Lifts the circle 0.05 above the given centre: a monster at height 2 gets its rings at 2.05.
    /// </summary>
    private static void Ring(DrawManager draw, Enemy monster, DrawIdentifier identifier, Vector3 centre, float radius) =>
        draw.DrawCircle(centre + new Vector3(0f, 0.05f, 0f), radius, default, new DrawInfo { Identifier = identifier, ParentObject = monster.GameObject });
}
