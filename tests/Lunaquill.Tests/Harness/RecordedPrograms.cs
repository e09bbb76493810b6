namespace Lunaquill.Tests;

/// <summary>Stands in for the desktop's viewer, clipboard tool and file manager: it notes what it was handed.</summary>
internal sealed class RecordedPrograms : IDesktopPrograms
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    public bool CanCopyImages { get; set; } = true;

    /// <summary>What every program answers; null is success.</summary>
    public string? Failure { get; set; }

    public string? Open(string file) => Note("open " + file);

    public string? CopyImage(string file) => Note("copy " + file);

    public string? ShowInFolder(string file) => Note("folder " + file);

    private string? Note(string call)
    {
        calls.Add(call);
        return Failure;
    }
}
