using System.Numerics;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Bosses.Pig;

// The four flea patterns. Each starts BulletAttackInterval after its barrage began, runs on whatever the machine does
// meanwhile, fires only while the boss lives and ends by marking the barrage shot.
public partial class PigBossEnemyStateMachine
{
    public const int CircleCount = 16;
    public const float InterlaceAngle = 120f;
    public const int InterlaceSectorA = 7;
    public const int InterlaceSectorB = 6;
    public const int InterlaceLoop = 4;
    public const float InterlaceInterval = 0.7f;
    public const float RightAngleBulletSpace = 0.7f;
    public const float RightAngleVertexOffset = 2f;
    public const int RightAnglePair = 1;
    public const float RightAngleInterval = 1f;
    public const int SectorGapTotal = 12;
    public const int SectorGapGap = 2;
    public const float SectorGapAngle = 90f;

    private readonly StepSequence[] _barrages = new StepSequence[(int)PigBossBulletBarrageType.Count];
    private List<Quaternion> _circle = [];
    private readonly List<Quaternion> _fanA = new();
    private readonly List<Quaternion> _fanB = new();
    private readonly List<Quaternion?> _slots = new();
    private Vector3 _tip;
    private Vector3 _leftTip;
    private Vector3 _rightTip;

    private void InitBarrages()
    {
        _circle = Tool.GetSectorRotationByAngle(CircleCount, 360f, Quaternion.Identity);
        _barrages[(int)PigBossBulletBarrageType.Circle] = new StepSequence(CircleStep);
        _barrages[(int)PigBossBulletBarrageType.Interlace] = new StepSequence(InterlaceStep);
        _barrages[(int)PigBossBulletBarrageType.RightAngle] = new StepSequence(RightAngleStep);
        _barrages[(int)PigBossBulletBarrageType.SectorGap] = new StepSequence(SectorGapStep);
    }

    private void TickBarrages()
    {
        foreach (var barrage in _barrages)
            barrage?.Tick();
    }

    /// <summary>Clears the barrage's flag and starts the pattern after <see cref="PigBossAttribute.BulletAttackInterval"/>; a value outside the four starts nothing.</summary>
    public void ChooseBulletArray(PigBossBulletBarrageType pattern)
    {
        _isAllBulletsShot = false;
        if (pattern is >= 0 and < PigBossBulletBarrageType.Count)
            _barrages[(int)pattern].Start(_attribute.BulletAttackInterval);
    }

    /// <summary>One flea, from the body centre unless a point is given, while the boss lives.</summary>
    public void GenerateBullet(Quaternion rotation, Vector3? position = null)
    {
        if (IsAlive)
            MonsterBossShots.Bullet(_enemyInstance, ObjectType.Bullet_BossPig_Flea, rotation, AttackParam.HurtValue, position);
    }

    // A pattern that begins after the boss died fires nothing and never marks the barrage shot.
    private void Finish() => _isAllBulletsShot = true;

    // Sixteen fleas round the world's forward, one a frame; the world's back gets none.
    private float CircleStep(int step)
    {
        if (step == 0 && !IsAlive)
            return -1f;
        if (step < _circle.Count)
        {
            GenerateBullet(_circle[step]);
            return 0f;
        }
        Finish();
        return -1f;
    }

    // Fans of seven and six round the facing the boss had as it began, one fan every 0.7 s: A, B, A, B.
    private float InterlaceStep(int step)
    {
        if (step == 0)
        {
            if (!IsAlive)
                return -1f;
            var origin = _enemyInstance.Transform.Rotation;
            MonsterBossShots.SectorFan(_fanA, InterlaceSectorA, InterlaceAngle, origin);
            MonsterBossShots.SectorFan(_fanB, InterlaceSectorB, InterlaceAngle, origin);
        }
        if (step < InterlaceLoop)
        {
            foreach (var rotation in step % 2 == 1 ? _fanB : _fanA)
                GenerateBullet(rotation);
            return InterlaceInterval;
        }
        Finish();
        return -1f;
    }

    // A chevron 2 units ahead, and a second later two more 2 units to its left and right.
    private float RightAngleStep(int step)
    {
        if (step == 0)
        {
            if (!IsAlive)
                return -1f;
            var t = _enemyInstance.Transform;
            var forward = Vector3.Transform(Vector3.UnitZ, t.Rotation);
            var right = Vector3.Transform(Vector3.UnitX, t.Rotation);
            _tip = t.Position + forward * RightAngleVertexOffset;
            _leftTip = _tip - right * RightAngleVertexOffset;
            _rightTip = _tip + right * RightAngleVertexOffset;
            Chevron(_tip);
            return RightAngleInterval;
        }
        Chevron(_leftTip);
        Chevron(_rightTip);
        Finish();
        return -1f;
    }

    private void Chevron(Vector3 tip)
    {
        if (!IsAlive)
            return;
        var rotation = _enemyInstance.Transform.Rotation;
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 135f * MathF.PI / 180f) * rotation;
        var otherBack = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -135f * MathF.PI / 180f) * rotation;
        var d1 = Vector3.Transform(Vector3.UnitZ, back);
        var d2 = Vector3.Transform(Vector3.UnitZ, otherBack);
        GenerateBullet(rotation, tip);
        for (var i = 1; i <= 2 * RightAnglePair; i++)
        {
            GenerateBullet(rotation, tip + d1 * RightAngleBulletSpace * i);
            GenerateBullet(rotation, tip + d2 * RightAngleBulletSpace * i);
        }
    }

    // Twelve slots over 90° round the facing at its start, a gap of three neighbours left empty, one slot a frame.
    private float SectorGapStep(int step)
    {
        if (step == 0)
        {
            if (!IsAlive)
                return -1f;
            SectorGapSlots(SectorGapTotal, SectorGapGap, SectorGapAngle, _enemyInstance.Transform.Rotation);
        }
        if (step < _slots.Count)
        {
            if (_slots[step] is { } rotation)
                GenerateBullet(rotation);
            return 0f;
        }
        Finish();
        return -1f;
    }

    /// <summary>The slots of a sector-gap sweep: <paramref name="totalCount"/> (at least 3) rotations with a gap of empty neighbours.</summary>
    public IReadOnlyList<Quaternion?> SectorGapSlots(int totalCount, int gapCount, float angle, Quaternion origin)
    {
        totalCount = Math.Max(totalCount, 3);
        gapCount -= gapCount % 2;
        if (gapCount + 1 >= totalCount)
            gapCount = totalCount - 1;
        _slots.Clear();
        MonsterBossShots.SectorFan(_fanA, totalCount, angle, origin);
        foreach (var r in _fanA)
            _slots.Add(r);
        var n = _slots.Count;
        var c = Random.Random(n - 1);
        var half = gapCount / 2;
        if (c + half >= n)
            c = n - 1 - half;
        if (c - half < 0)
            c = half;
        _slots[c] = null;
        if (gapCount >= 2)
            for (var j = 1; j <= half; j++)
            {
                _slots[c + j] = null;
                _slots[c - j] = null;
            }
        return _slots;
    }
}
