using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Plane = Ferrowind.Engine.Mathematics.Plane;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// A projected shadow: a projector that follows the main hero at a distance along its own facing and casts a
/// shadow texture onto the ground's layer. The texture is drawn by a light camera of its own, made the first time
/// the projector is enabled (orthographic like the projector, drawing no layer, cleared to nothing), into which a
/// command buffer records actors drawn with a replacement material. Nothing records actors yet, so the shadow
/// stays empty.
/// </summary>
public sealed class ShadowProjector : Behaviour
{
    /// <summary>The layer the shadow falls on: the ground.</summary>
    public const int GroundLayer = 9;

    public const int TextureSize = 1024;
    public const string ShadowTextureName = "_ShadowTex";

    public float FollowDistance = 12f;
    public string shadowReplaceShader = "Hidden/ShadowReplace";

    /// <summary>The view the recorded actors must lie in; nothing fills it yet.</summary>
    public Plane[] camfrustum = [];

    private Projector? _projector;
    private Camera? _lightCamera;
    private RenderTexture? _shadowTex;
    private CommandBuffer? mCommandBuf;
    private Material? mReplaceMat;
    private GameObject? mainPlayer;
    private DelegateEventHandler? _onMainHero;

    public Camera? LightCamera => _lightCamera;
    public RenderTexture? ShadowTexture => _shadowTex;
    public CommandBuffer? CommandBuffer => mCommandBuf;
    public Material? ReplaceMaterial => mReplaceMat;
    public GameObject? MainPlayer => mainPlayer;

    protected override void OnEnable()
    {
        _projector = GetComponent<Projector>();
        if (_lightCamera is null && _projector is not null)
        {
            _lightCamera = GameObject.AddComponent<Camera>();
            _lightCamera.Orthographic = true;
            _lightCamera.OrthographicSize = _projector.OrthographicSize;
            _lightCamera.NearClipPlane = _projector.NearClipPlane;
            _lightCamera.FarClipPlane = _projector.FarClipPlane;
            _lightCamera.CullingMask = 0;
            _lightCamera.ClearFlags = CameraClearFlags.SolidColor;
            _lightCamera.Depth = -100f;
            _lightCamera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
            _shadowTex = new RenderTexture(TextureSize, TextureSize, 0, RenderTextureFormat.R8) { Name = "ShadowTex", FilterMode = FilterMode.Bilinear };
            _lightCamera.TargetTexture = _shadowTex;
            _projector.Material ??= new Material("ProjectorShadow", "Projector/Shadow");
            _projector.Material.SetTexture(ShadowTextureName, _shadowTex);
            _projector.IgnoreLayers = ~(1 << GroundLayer);
        }
        if (_lightCamera is not null)
        {
            _lightCamera.RemoveAllCommandBuffers();
            mCommandBuf = new CommandBuffer { Name = "Shadow" };
            _lightCamera.AddCommandBuffer(CameraEvent.BeforeImageEffectsOpaque, mCommandBuf);
        }
        mReplaceMat ??= new Material("ShadowReplace", shadowReplaceShader);
        MessageCenter.Instance.Register(LogicMessageType.MainHeroCreated, _onMainHero ??= OnMainHeroCreated);
    }

    protected override void OnDisable()
    {
        if (_onMainHero is not null && Engine.Loop.GameLoop.Current is not null) MessageCenter.Instance.UnRegister(LogicMessageType.MainHeroCreated, _onMainHero);
    }

    private void OnMainHeroCreated(Message message)
    {
        if (message.Data is not CoreEntity entity) return;
        foreach (var hero in WorldManager.Instance.HeroDirector?.GetAllHeros() ?? [])
            if (ReferenceEquals(hero.Entity, entity)) mainPlayer = hero.GameObject;
    }

    protected override void LateUpdate()
    {
        if (mainPlayer is null || !mainPlayer) return;
        Transform.Position = mainPlayer.Transform.Position - Transform.Forward * FollowDistance;
    }

    /// <summary>Records an actor's visible renderers in the view into the shadow buffer, drawn with the replacement material.</summary>
    public void DrawShadow(ActorEntity? actor)
    {
        if (actor is null || !actor || actor.Dissolve || mCommandBuf is null || mReplaceMat is null) return;
        foreach (var renderer in actor.GetComponentsInChildren<Renderer>())
        {
            if (renderer.GetComponent<RenderVis>() is not { IsVisible: true }) continue;
            if (!GeometryUtility.TestPlanesAABB(camfrustum, renderer.Bounds)) continue;
            mCommandBuf.DrawRenderer(renderer, mReplaceMat, 0);
        }
    }
}

/// <summary>The scene's main light and its projected-shadow object.</summary>
public sealed class ShadowManager : SceneSingleton<ShadowManager>
{
    public Light? MainLight;
    public GameObject? ProjectorShadow;
}

/// <summary>Keeps the main light and the shadow object and listens to the shadow quality while enabled; a change asks nothing of it yet.</summary>
public sealed class ShadowControl : Behaviour
{
    public Light? mainLight;
    public GameObject? projectorShadow;
    private GraphicQualityManager? _quality;

    public int QualityChanges { get; private set; }

    protected override void OnEnable()
    {
        mainLight ??= ShadowManager.Exist ? ShadowManager.Instance!.MainLight : null;
        projectorShadow ??= ShadowManager.Exist ? ShadowManager.Instance!.ProjectorShadow : null;
        _quality = GraphicQualityManager.Exist ? GraphicQualityManager.Instance : null;
        if (_quality is not null) _quality.ShadowQualityChangedEvent += OnShadowQualityChanged;
    }

    protected override void OnDisable()
    {
        if (_quality is not null) _quality.ShadowQualityChangedEvent -= OnShadowQualityChanged;
        _quality = null;
    }

    private void OnShadowQualityChanged(Framework.World.SHADOWQUALITY quality) => QualityChanges++;
}
