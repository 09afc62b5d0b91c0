namespace Ferrowind.Engine.Rendering;

/// <summary>Material property and keyword names the renderer understands.</summary>
public static class MaterialProperties
{
    /// <summary>Colour multiplied into the view's own colour.</summary>
    public const string Color = "_Color";

    /// <summary>Float 0..1: how strongly the surface flashes white (the hurt flash).</summary>
    public const string Flash = "_fresnel_opac";

    /// <summary>Float 0..1: how far the surface has dissolved away (1 is gone).</summary>
    public const string Dissolve = "_rongjie";

    /// <summary>Colour blended over the surface by its alpha (elite glow, buff looks).</summary>
    public const string Tint = "_fanguang_color";

    /// <summary>Keyword that draws the surface in grey.</summary>
    public const string GrayKeyword = "GRAY_ON";
}
