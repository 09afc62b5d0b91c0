using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Tweens;

namespace Ferrowind.Engine.Loop;

/// <summary>
/// The engine's loop modules, declared for every loop as it is built: what per-loop state exists and which
/// phase each working module runs in. A module is made the first time it is asked for and joins its phase then.
/// The static facades (<see cref="Physics.Physics"/>, <see cref="Input.Input"/>, <see cref="Cursor"/>,
/// <see cref="NavMesh"/>, <see cref="LayerMask"/>, <see cref="AudioSystem.Current"/>…) read the current loop's.
/// </summary>
internal static class EngineModules
{
    public static void Declare(LoopModules modules)
    {
        // Input: the sampled state (the host's backend samples it at the start of the frame) and the pointer look.
        modules.Declare(static _ => new InputState());
        modules.Declare(static _ => new CursorState());
        modules.DeclareHandedIn<IInterfaceHitTest>();

        // Physics: the loop's copy of the layer table, then the scene that steps after each fixed step's callbacks.
        modules.Declare(static _ => PhysicsLayers.Default.Clone());
        modules.Declare(static loop => new PhysicsScene(loop), FramePhase.PhysicsStep, HookOrder.Components);
        modules.Declare(static loop => new MouseColliderEvents(loop), FramePhase.Update, MouseColliderEvents.HookOrder);

        // Animation: after the components' updates, before the container's tick handlers.
        modules.Declare(static _ => new AnimatorScene(), FramePhase.Update, AnimatorScene.HookOrder);

        // Audio: the system (silent until the window hands in its device) and the pass after every late update.
        modules.Declare(static _ => AudioSystem.CreateSilent());
        modules.Declare(static loop => new AudioScene(loop), FramePhase.PostLateUpdate, HookOrder.Components);

        // The interface: its canvases and event systems, the event pass before the components' updates and the
        // layout pass after the late updates (both join their phases with the first canvas or event system).
        modules.Declare(static loop => new InterfaceRuntime(loop));
        modules.Declare(static loop => new InterfaceEventPass(loop.Modules.Get<InterfaceRuntime>()), FramePhase.Update, InterfaceEventPass.Order);
        modules.Declare(static loop => new InterfaceLayoutPass(loop.Modules.Get<InterfaceRuntime>()), FramePhase.PostLateUpdate, InterfaceLayoutPass.Order);

        // What there is to draw, where agents walk, and the pass after the components' updates that keeps agents apart.
        modules.Declare(static _ => new RenderScene());
        modules.Declare(static _ => new TextureLibrary());
        modules.Declare(static _ => new NavMeshRegistry());
        modules.Declare(static _ => new NavCrowd(), FramePhase.Update, NavCrowd.HookOrder);
        modules.Declare(static _ => new ParticleSeeds());
        modules.Declare(static _ => new LoopRandom());
        modules.Declare(static _ => new ParticleBuffers());
        modules.Declare(static _ => new ScreenNotices(), FramePhase.PostLateUpdate, HookOrder.AfterComponents);

        // Tweens: after the components' updates and the animators, on the frame's scaled or real delta.
        modules.Declare(static loop => new TweenRunner(loop), FramePhase.Update, TweenRunner.HookOrder);

        // Popups and the navigation graphs: the popup layer hides on the back key and clicks before the updates.
        modules.Declare(static loop => new PopupManager(loop), FramePhase.Update, PopupManager.HookOrder);
        modules.Declare(static _ => new NavigationGraphs());

        // The collector held off through a few frames that must stay short (a level change), let go after the frame's last work.
        modules.Declare(static _ => new CollectionHold(), FramePhase.EndOfFrame, CollectionHold.Order);

        // The device's services, handed in by the program that starts the host.
        modules.DeclareHandedIn<DeviceServices>();
    }
}
