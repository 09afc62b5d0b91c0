using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>Registry of the live projectiles.</summary>
public class BulletDirector : Behaviour
{
    private readonly List<Bullet> _bullets = new();

    protected override void Awake() => WorldManager.Instance.Register(this);

    public void Register(Bullet bullet)
    {
        if (!_bullets.Contains(bullet))
            _bullets.Add(bullet);
    }

    public void UnRegister(Bullet bullet) => _bullets.Remove(bullet);

    public List<Bullet> GetAllBullets() => _bullets;
}
