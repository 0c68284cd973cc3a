using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vorn.Game.Tests.Saves;

/// <summary>
/// Runs the game's programs as a user who cannot do what root can: read any file, write any lock. Root's runs become those
/// of the user nobody, with a copy of the build in a folder that they can reach, since the checkout may be under a folder
/// that is its owner's alone. Anyone else runs them as themselves. Everything goes when it is disposed.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class AnotherUser : IDisposable
{
    public const int Id = 65534;

    private readonly string _root = Open(Directory.CreateDirectory(Path.Join(Reachable, Path.GetRandomFileName())).FullName);
    private string? _build;

    public AnotherUser() => Data = Open(Directory.CreateDirectory(Path.Join(_root, "data")).FullName);

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>A data folder that the user of the runs can reach, and write in.</summary>
    public string Data { get; }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Starts one of the build's programs with these arguments, as that user.</summary>
    public ProcessStartInfo Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Join(IsRoot ? _build ??= CopyBuild() : AppContext.BaseDirectory, program), .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["HOME"] = Reachable },
        };
        if (IsRoot)
        {
            string[] user = ["--reuid=" + Id, "--regid=" + Id, "--clear-groups", start.FileName];
            foreach (var argument in user.Reverse())
            {
                start.ArgumentList.Insert(0, argument);
            }

            start.FileName = "setpriv";
        }

        return start;
    }

    // The system's own temporary folder is open to all even when the runner's is not.
    private static string Reachable => new[] { Path.GetTempPath(), "/tmp", "/var/tmp", "/dev/shm" }.First(IsPassable);

    private static bool IsPassable(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
        {
            if (!at.Exists || !at.UnixFileMode.HasFlag(UnixFileMode.OtherExecute))
            {
                return false;
            }
        }

        return true;
    }

    private static string Open(string folder)
    {
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        return folder;
    }

    // The build with the content beside it, where the game looks for it.
    private string CopyBuild()
    {
        var build = Path.Join(_root, "build");
        CopyFolder(AppContext.BaseDirectory, build);
        CopyFolder(ContentFolder(), Path.Join(build, "content"));
        return build;
    }

    private static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "content", "Project.asset.yaml")))
            {
                return Path.Join(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The content folder is missing above the build.");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
        {
            var made = Directory.CreateDirectory(Path.Join(to, Path.GetRelativePath(from, folder)));
            made.UnixFileMode = (UnixFileMode)0b111_101_101;
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            File.Copy(file, copy);
            File.SetUnixFileMode(copy, File.GetUnixFileMode(copy) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
    }
}
