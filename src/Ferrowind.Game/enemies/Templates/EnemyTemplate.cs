using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Enemies.Views;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Templates;

/// <summary>
/// Makes a monster's view the kind its template describes when the object wakes: the attribute records' values,
/// the animator's clips, the reach of the attack volumes, the elite tint, and the type's set-up component with its
/// parameters. The templates come from the world's configuration (<see cref="WorldData.MonsterTemplates"/>).
/// </summary>
public sealed class EnemyTemplate : Behaviour
{
    /// <summary>The monster kind whose template this view takes.</summary>
    public ObjectType Kind;

    /// <summary>The template applied; none when the world holds no template for the kind.</summary>
    public MonsterTemplateR? Applied { get; private set; }

    /// <summary>The set-up component the template's type added.</summary>
    public EnemyController? Controller { get; private set; }

    // What the scene object keeps from one monster's life to the next when its view is reused: the type's machine,
    // renewed for the next life instead of made again.
    private readonly KeptParts _kept = new();

    private sealed class KeptParts
    {
        public StateMachine? Machine;
        public bool Taken;
    }

    // Reused for another monster: the kept machine is free for that monster's set-up.
    protected override bool ResetForReuse()
    {
        _kept.Taken = false;
        return true;
    }

    /// <summary>
    /// The machine for this life's monster: the one an earlier life on this scene object used, brought back to what a
    /// new one is (<see cref="Renewal"/>), or a new one, kept for the next life. A second machine asked for in one
    /// life is always new.
    /// </summary>
    public TMachine MachineForThisLife<TMachine>() where TMachine : StateMachine, new()
    {
        if (_kept.Taken)
            return new TMachine();
        _kept.Taken = true;
        if (_kept.Machine is TMachine kept && kept.GetType() == typeof(TMachine) && Renewal.TryRenew(kept))
            return kept;
        var made = new TMachine();
        _kept.Machine = Renewal.CanRenew(typeof(TMachine)) ? made : null;
        return made;
    }

    protected override void Awake()
    {
        if (WorldManager.Instance.WorldData?.MonsterTemplates is not { } templates)
            return;
        if (!templates.TryGet(Kind, out var template))
        {
            EngineLog.Warning("game", $"No monster template for {Kind} in {MonsterTemplatesR.File}; the monster stands idle.");
            return;
        }
        Apply(template);
    }

    /// <summary>Applies <paramref name="template"/> (once per object).</summary>
    public void Apply(MonsterTemplateR template)
    {
        if (Applied is not null)
            return;
        Applied = template;
        if (GetComponent<EnemyAttribute>() is { } attribute)
            template.ApplyTo(attribute);
        if (template.Animator is { } asset && GetComponent<Animator>() is { } animator)
            animator.Controller = asset;
        if (GetComponent<EnemyView>() is { } view)
            view.EliteColour = template.SfxParam.stoicBodyColor;
        SetReach(MonsterViews.AttackVolume, template.AttackParam.AttackRange);
        SetReach(MonsterViews.AttackVolumeB, template.AttackParam.AttackRange);
        if (template.TypeInfo is { } type)
        {
            Controller = (EnemyController)GameObject.AddComponent(type.Controller);
            template.ApplyTo(Controller);
        }
    }

    // The attack volume reaches from the body's front to the template's attack range.
    private void SetReach(string volume, float range)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Name != volume || child.GameObject.GetComponent<BoxCollider>() is not { } box)
                continue;
            box.Size = box.Size with { Z = range };
            box.Center = box.Center with { Z = range * 0.5f };
        }
    }
}
