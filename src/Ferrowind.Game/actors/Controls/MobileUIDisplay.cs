using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>Shows mobile-only objects and hides desktop-only ones; may take another transform's place on mobile.</summary>
public class MobileUIDisplay : Behaviour
{
    public bool _isContrlDisplay;
    public bool _isMobileUI;
    public bool _iSContrlTransform;
    public Transform? _targerTransform;

    protected override void Start()
    {
        if (_isContrlDisplay)
            GameObject.SetActive(_isMobileUI == Tool.IsOnMobile());
        if (_iSContrlTransform && Tool.IsOnMobile() && _targerTransform is not null)
            Transform.LocalPosition = _targerTransform.LocalPosition;
    }
}
