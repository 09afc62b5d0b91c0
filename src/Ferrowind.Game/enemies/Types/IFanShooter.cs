namespace Ferrowind.Game.Enemies.Types;

/// <summary>The fan parameters a shooting machine reads from its set-up component.</summary>
public interface IFanShooter
{
    int BulletCount { get; set; }

    float ArcDegree { get; set; }

    bool IsForceForward { get; }
}
