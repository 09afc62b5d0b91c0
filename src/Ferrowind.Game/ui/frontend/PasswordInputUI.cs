using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// The box that asks for a room's password before joining it: the join button comes alive once the typed text is
/// the password, and a full-length wrong password is cleared with a tip.
/// </summary>
public class PasswordInputUI : Behaviour
{
    public InputField? _inputField;
    public GameObject? _wrongPasswordTip;
    public Button? _joinButton, _buttonCancel, _buttonCloseArea;

    private string _password = "";

    public Button? JoinButton => _joinButton;

    protected override void Start()
    {
        _inputField?.OnValueChanged.AddListener(ValidatePassword);
        _buttonCancel?.OnClick.AddListener(Hide);
        _buttonCloseArea?.OnClick.AddListener(Hide);
    }

    public void Show(string password)
    {
        GameObject.SetActive(true);
        if (_joinButton is not null) _joinButton.Interactable = false;
        _inputField?.SetTextWithoutNotify("");
        _password = password;
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        _wrongPasswordTip?.SetActive(false);
    }

    public void ValidatePassword(string input)
    {
        if (_wrongPasswordTip is { ActiveSelf: true }) _wrongPasswordTip.SetActive(false);
        if (input.Length > 0 && input == _password)
        {
            if (_joinButton is not null) _joinButton.Interactable = true;
            return;
        }
        if (_inputField is not null && input.Length == _inputField.CharacterLimit && input != _password)
        {
            _inputField.SetTextWithoutNotify("");
            _wrongPasswordTip?.SetActive(true);
            if (_joinButton is not null) _joinButton.Interactable = false;
        }
    }
}
