namespace Ferrowind.Engine.Device;

/// <summary>Fixed facts about the running application.</summary>
public interface IApplicationInfo
{
    /// <summary>The product name; save files are named after it.</summary>
    string ProductName { get; }

    /// <summary>The application identifier a store would know it by.</summary>
    string Identifier { get; }
}
