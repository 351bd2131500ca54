namespace Pour.Tools;

/// <summary>One builder of the tools program: `dotnet run --project tools/Pour.Tools -- NAME [args]`.</summary>
public interface IToolCommand
{
    string Name { get; }
    string Summary { get; }
    int Run(string[] args);
}
