namespace Ferrowind.Game.Framework.World;

/// <summary>The shadow quality a scene starts with, for the desktop and the phone builds.</summary>
public sealed class ShadowConfig
{
    public SHADOWQUALITY DefaultPCShadowQuality = SHADOWQUALITY.HIGH;
    public SHADOWQUALITY DefaultMobileShadowQuality = SHADOWQUALITY.LOW;
}
