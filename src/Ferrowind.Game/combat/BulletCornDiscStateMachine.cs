using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Bosses;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The corn boss's disc: where it finishes it throws eight kernels round itself, one a frame, and dies after the
/// last. A kernel carries the corn boss's attack damage, or the controller's reserve value for any other owner.
/// </summary>
public class BulletCornDiscStateMachine : BulletStateMachine
{
    public const int KernelCount = 8;
    public const float KernelSpread = 359.9f;
    public const float KernelDistance = 1.5f;

    // The next pass after the late updates: this frame's when the routine runs before it, else the next frame's.
    private static readonly WaitForPhase AfterLateUpdate = new(FramePhase.PostLateUpdate);

    private int _reserveHurtValue;
    private readonly List<Quaternion> _kernelRotations = new();

    public override void Init(Bullet bullet, StateType entryState)
    {
        _reserveHurtValue = bullet.GetComponent<BulletCornDiscController>()?.ReserveHurtValue ?? 0;
        base.Init(bullet, entryState);
    }

    protected override void State_Finish_Begin()
    {
        PlayFinishSound();
        if (IsLocal)
            GenerateCornKernels(KernelCount, KernelSpread);
    }

    /// <summary>Throws <paramref name="count"/> kernels spread over <paramref name="angle"/> degrees, one a frame, then dies.</summary>
    public void GenerateCornKernels(int count, float angle)
    {
        _kernelRotations.Clear();
        var rotation = _bulletInstance.Transform.Rotation;
        for (var i = 0; i < count; i++)
            _kernelRotations.Add(rotation * Quaternions.AngleAxis(angle / count * i, Vector3.UnitY));
        _bulletInstance.StartCoroutine(Kernels());
    }

    private IEnumerator Kernels()
    {
        for (var i = 0; i < _kernelRotations.Count; i++)
        {
            GenerateCornKernel(_kernelRotations[i]);
            yield return AfterLateUpdate;
        }
        _bulletInstance.StartDie();
    }

    /// <summary>One kernel 1.5 units out from the disc along the rotation.</summary>
    public void GenerateCornKernel(Quaternion rotation)
    {
        var owner = _bulletInstance.OwnerActor;
        var hurt = owner is CornBossEnemy boss ? boss.Attribute.AttackParam.HurtValue : _reserveHurtValue;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Bullet_CornBoss_CornKernel,
            ActorType = ActorType.Bullet,
            OwnerEntity = owner?.Entity,
            OwnerActorType = owner?.ActorType ?? ActorType.Invalid,
            Position = _bulletInstance.Transform.Position + Vector3.Transform(Vector3.UnitZ, rotation) * KernelDistance,
            Rotation = rotation,
            HurtValue = hurt,
        });
    }

    protected override void OnReuse()
    {
        base.OnReuse();
        _kernelRotations.Clear();
    }
}
