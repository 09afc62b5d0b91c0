using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Combat;

/// <summary>The live projectiles of the scene, in registration order, without duplicates; joining and leaving cost nothing however many fly.</summary>
[WorldSlot]
public class BulletDirector : Behaviour
{
    private readonly SlottedList<Bullet> _bulletList = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void RegisterBullet(Bullet bullet) => _bulletList.Add(bullet);

    public void UnregisterBullet(Bullet bullet) => _bulletList.Remove(bullet);

    /// <summary>The live list itself.</summary>
    public List<Bullet> GetAllBullets() => _bulletList.Items;

    public void ResetLogic()
    {
        foreach (var bullet in _bulletList.Items)
            bullet.ResetLogic();
    }
}
