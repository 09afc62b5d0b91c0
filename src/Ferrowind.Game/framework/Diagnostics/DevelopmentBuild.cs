using Ferrowind.Engine.Hosting;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Whether this is a development build, read where a constant would make the other branch dead code.</summary>
internal static class DevelopmentBuild
{
    public static readonly bool On = Application.IsDevelopmentBuild;
}
