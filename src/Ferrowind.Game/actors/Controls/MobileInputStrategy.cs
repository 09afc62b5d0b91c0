using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Controls;

/// <summary>
/// The phone strategy: every frame the stick is off centre it posts <c>UpdateMoveDir</c> with (x, 0, y), and exactly
/// one zero direction once it is back (also right after the strategy is made). The direction keeps the knob's
/// deflection, length 0 to 1.
/// </summary>
public sealed class MobileInputStrategy : IInputStrategy
{
    private readonly CharacterInput? _joystick;
    private bool _lockAndUpateDir = true;

    public MobileInputStrategy(CharacterInput? joystick) => _joystick = joystick;

    public void Update()
    {
        if (_joystick == null)
            return;
        var move = _joystick.NormalizedMove;
        if (!MathTool.EqualWithEpsilon(move.X, 0f) || !MathTool.EqualWithEpsilon(move.Y, 0f))
        {
            Post(new Vector3(move.X, 0f, move.Y));
            _lockAndUpateDir = true;
        }
        else if (_lockAndUpateDir)
        {
            Post(Vector3.Zero);
            _lockAndUpateDir = false;
        }
    }

    private static void Post(Vector3 direction) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.UpdateMoveDir, new TriggerDirMoveData { UsePickingRay = false, MoveDir = direction });

    public bool GetInputDirectionData(KeyAction action, RawInputDirectionData data)
    {
        var move = _joystick != null ? _joystick.NormalizedMove : Vector2.Zero;
        data.DataType = MoveDirectionDataType.Direction;
        data.RawVector = new Vector3(move.X, 0f, move.Y);
        return true;
    }

    public bool GetMappingKey(KeyAction action, out List<KeyCode>? keys)
    {
        keys = null;
        return false;
    }

    public bool GetKey(KeyAction action) => false;
    public bool GetKeyDown(KeyAction action) => false;
    public void InitSaveData() { }
    public void Reset() { }
    public void EnableInputGraphic(bool enable) { }
    public void SetMappingKey(KeyAction action, List<KeyCode> keys) { }
}
