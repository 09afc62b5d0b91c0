using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;

namespace Ferrowind.Game.Combat;

/// <summary>The live projectiles of the scene, in registration order, without duplicates.</summary>
[WorldSlot]
public class BulletDirector : Behaviour
{
    private readonly List<Bullet> _bulletList = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void RegisterBullet(Bullet bullet)
    {
        if (!_bulletList.Contains(bullet))
            _bulletList.Add(bullet);
    }

    public void UnregisterBullet(Bullet bullet) => _bulletList.Remove(bullet);

    /// <summary>The live list itself.</summary>
    public List<Bullet> GetAllBullets() => _bulletList;

    public void ResetLogic()
    {
        foreach (var bullet in _bulletList)
            bullet.ResetLogic();
    }
}
