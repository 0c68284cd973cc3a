using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vorn.Game.Tests.Saves;

/// <summary>
/// Runs the game's programs as a user who cannot do what root can: read any file, write any lock. Root's runs become those
/// of the user nobody, with a copy of the build in a folder that they can reach, since the checkout may be under a folder
/// that is its owner's alone. Anyone else runs them as themselves.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class AnotherUser
{
    public const int Id = 65534;

    private static readonly Lazy<string> Copy = new(CopyBuild);

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>A new folder that the user of the runs can reach, and write in.</summary>
    public static string Folder()
    {
        var folder = Directory.CreateDirectory(Path.Join(Reachable, Path.GetRandomFileName())).FullName;
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        return folder;
    }

    /// <summary>Starts one of the build's programs with these arguments, as that user.</summary>
    public static ProcessStartInfo Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Join(IsRoot ? Copy.Value : AppContext.BaseDirectory, program), .. arguments])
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

    // The build with the content beside it, where the game looks for it; removed as the tests end.
    private static string CopyBuild()
    {
        var root = Folder();
        var build = Path.Join(root, "build");
        CopyFolder(AppContext.BaseDirectory, build);
        CopyFolder(ContentFolder(), Path.Join(build, "content"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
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
