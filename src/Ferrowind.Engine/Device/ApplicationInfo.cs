/*
 * Holds the product name and identifier given at construction, unchanged afterwards;
 * DeviceServices.Create passes neither, so the set it builds carries both defaults.
 */
namespace Ferrowind.Engine.Device;

/// <summary>The application's name and identifier.</summary>
public sealed class ApplicationInfo : IApplicationInfo
{
    public const string DefaultIdentifier = "com.quillmar.ferrowindEN";

    public ApplicationInfo(string productName = EngineInfo.ProductName, string identifier = DefaultIdentifier)
    {
        ProductName = productName;
        Identifier = identifier;
    }

    public string ProductName { get; }

    public string Identifier { get; }
}
