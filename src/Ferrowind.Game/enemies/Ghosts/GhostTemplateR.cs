using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The authored values of one ghost kind: its tunables, its view's effects and its animator's clips.</summary>
public sealed class GhostTemplateR
{
    public ObjectType Type = ObjectType.Invalid;
    public GhostMovement Movement = new();
    public GhostAIParam AIParam = new();
    public GhostAttackParam AttackParam = new();
    public GhostSfxParam SfxParam = new();
    public GhostBoombParam BoombParam = new();
    public GhostEffectParam EffectParam = new();
    public GhostAudioParam AudioParam = new();
    public List<GhostClip> Clips = new();
}
