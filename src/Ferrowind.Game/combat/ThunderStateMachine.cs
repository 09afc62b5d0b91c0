namespace Ferrowind.Game.Combat;

/// <summary>A thunder strike: its finish plays the finish sound and dies, leaving its trail to go with the object.</summary>
public class ThunderStateMachine : BulletStateMachine
{
    protected override void State_Finish_Begin()
    {
        PlayFinishSound();
        _bulletInstance.StartDie();
    }
}
