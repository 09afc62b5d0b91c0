/*
 * Adds hero and monster attributes to what a view publishes on its entity. Reset looks the two
 * components up, AddEngineComponents publishes those that were found, and RemoveEngineComponents
 * takes them off again.
 */
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Actors;

/// <summary>The root component of actor views: also publishes the view's hero or monster attributes on its SceneObject entity.</summary>
public class LogicObjectView : ObjectView
{
    public IHeroAttribute? _heroAttribute;
    public IMonsterAttribute? _enemyAttribute;

    public override void Reset()
    {
        base.Reset();
        // A reference that is already set is kept; only an empty one is looked up.
        _heroAttribute ??= GetComponent<IHeroAttribute>();
        _enemyAttribute ??= GetComponent<IMonsterAttribute>();
    }

    public override void AddEngineComponents(SceneObjectEntity entity)
    {
        base.AddEngineComponents(entity);
        if (_heroAttribute is not null)
            entity.AddHeroAttribute(_heroAttribute);
        if (_enemyAttribute is not null)
            entity.AddMonsterAttribute(_enemyAttribute);
    }

    public override void RemoveEngineComponents(SceneObjectEntity entity)
    {
        // Asks the entity rather than the fields, so an attribute that was not added is not
        // removed.
        if (entity.hasHeroAttribute)
            entity.RemoveHeroAttribute();
        if (entity.hasMonsterAttribute)
            entity.RemoveMonsterAttribute();
        base.RemoveEngineComponents(entity);
    }
}
