using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Resets every registered monster when a level is cleaned; members that are not monsters (bosses of their own
/// kind) are skipped. The game scene does not make one: cleaning a level destroys its monsters with their views.
/// </summary>
public sealed class EnemyMessageDispatcher : IDisposable
{
    private readonly IDisposable _registration =
        MessageCenter.Instance.Subscribe(LogicMessageType.CleanLevel, static _ => OnCleanLevel());

    private static void OnCleanLevel()
    {
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return;
        foreach (var enemy in director.GetAllEnemies().ToArray())
        {
            if (enemy is Enemy monster)
                monster.ResetLogic();
        }
    }

    public void Dispose() => _registration.Dispose();
}
