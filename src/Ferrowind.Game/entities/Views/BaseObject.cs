using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// The handle that ties one view to its SceneObject twin. A handle is linked at most once: unlinking destroys the
/// view (a view whose template allows it is recycled: to the game it is destroyed, and the engine may reset it for
/// the next view of its template, <see cref="GameObject.Recycle"/>). Derived handles add and remove their own components in <see cref="LinkExt"/> and <see cref="UnlinkExt"/>.
/// </summary>
public class BaseObject : IObject
{
    protected ObjectView? _view;
    protected SceneObjectEntity? _entity;

    public BaseObject(ObjectView view) => _view = view;

    public ObjectView? View => _view;

    /// <summary>Whether the handle has let go of its view: unlinked, and the view recycled or destroyed.</summary>
    public bool IsLetGo => _entity is null && _view is null;

    /// <summary>
    /// A handle that let go of its view takes a view again, as a new handle for it would: it holds nothing else.
    /// </summary>
    protected void TakeView(ObjectView view)
    {
        if (!IsLetGo)
            throw new InvalidOperationException("A view handle takes a new view only once it has let go of its last one.");
        _view = view;
    }

    public virtual void Link(SceneObjectEntity entity)
    {
        Unlink();
        _entity = entity;
        _view!.AddEngineComponents(entity);
        _view.GameObject.SetActive(true);
        LinkExt(entity, _view);
    }

    public virtual void Unlink()
    {
        if (_entity is null || _view == null)
            return;
        var entity = _entity;
        UnlinkExt(entity, _view);
        _view.RemoveEngineComponents(entity);
        _entity = null;
        Destroy();
    }

    protected virtual void LinkExt(SceneObjectEntity entity, ObjectView view)
    {
    }

    protected virtual void UnlinkExt(SceneObjectEntity entity, ObjectView view)
    {
    }

    public void Destroy()
    {
        if (_view != null)
            GameObject.Recycle(_view.GameObject);
        _view = null;
    }

    public void OnDestroyEntity(SceneObjectEntity entity) => Destroy();
}
