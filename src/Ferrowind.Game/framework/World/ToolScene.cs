using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Framework.World;

/// <summary>The world's half of the scene queries of <see cref="Tool"/>: the facing a skill aims at and the texts of keys and labels, read from the world's configuration.</summary>
public static class ToolScene
{
    extension(Tool)
    {
        /// <summary>
        /// The facing a skill aims at: towards the pointer on the actor's ground plane when skills aim
        /// at the mouse (and no gamepad drives), else the actor's own rotation.
        /// </summary>
        public static Quaternion GetActorCurrentRotation(ActorEntity actor)
        {
            var current = actor.Transform.Rotation;
            var data = GameDataManager.Instance?.Data<VornSerializableGameData>();
            if (data is null || !data.IsSkillMouseDrection || data.GetInputMode() == InputMode.Gamepad)
                return current;
            if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
                return current;

            var position = actor.Transform.Position;
            var ground = MathTool.ToCustomGroundPosition(camera.ScreenPointToRay(Input.MousePosition), position);
            var direction = MathTool.IgnoreY(ground - position);
            // A pointer ray that misses the plane, or a pointer right on the actor, gives no direction.
            if (!float.IsFinite(direction.X) || direction.LengthSquared() < 1e-10f)
                return current;
            return Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        }

        /// <summary>The key's short label from the key bindings, else its name.</summary>
        public static string ToText(KeyCode code) =>
            WorldManager.Instance.WorldData?.CustomInputSetting is { } setting ? setting.ToText(code) : code.ToString();

        /// <summary>Rewrites the label with the rich-text rules, when the world has them.</summary>
        public static void ToRichText(ScreenText label) => WorldManager.Instance.WorldData?.RichTextSetting?.RichTextFrom(label);
    }
}
