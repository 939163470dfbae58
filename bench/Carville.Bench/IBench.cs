namespace Carville.Bench;

/// <summary>A benchmark the runner can find by name: `dotnet run -c Release --project bench/Carville.Bench -- NAME`.</summary>
public interface IBench
{
    string Name { get; }
    void Run();
}
