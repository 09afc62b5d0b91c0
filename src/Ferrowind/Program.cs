namespace Ferrowind;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Engine.EngineInfo.ProductName);
        return 0;
    }
}
