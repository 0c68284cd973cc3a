using System.Runtime.InteropServices;
using System.Text;

namespace Vorn.Engine.Platform;

/// <summary>The player's own files, for the thread of the run. Failures are <see cref="IOException"/>s, a lack of permission too.</summary>
public sealed class DataFolder(string path) : IDisposable
{
    /// <summary>The most that a file of the folder may hold. A save is a few kilobytes; anything near this is not one.</summary>
    public const long MostBytes = 4 << 20;

    private const string LockName = "Folder.lock";

    private readonly List<DataTrouble> _troubles = [];
    private FileStream? _lock;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public string PathOf(string name) => System.IO.Path.Join(Path, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Every file set aside and every write that failed, in order, for the player to be told of.</summary>
    public IReadOnlyList<DataTrouble> Troubles => _troubles;

    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="UnfitFileException">
    /// The file is larger than <see cref="MostBytes"/>, or no plain file but a device, a pipe or a socket, and was not read.
    /// </exception>
    public string? ReadText(string name)
    {
        string? text = null;
        Touch(() =>
        {
            if (!Exists(name))
            {
                return;
            }

            // A pipe would hold the start until someone writes to it, and a device could pour out without end.
            if (Native.KindUnlessPlain(PathOf(name)) is { } kind)
            {
                throw new UnfitFileException($"{name} is no plain file but {kind}, and was not read.");
            }

            // The length that the system gives may be less than there is to read, so the reading itself stops at the bound.
            using var stream = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read);
            using var within = new MemoryStream();
            var chunk = new byte[1 << 16];
            for (int count; (count = stream.Read(chunk)) > 0;)
            {
                within.Write(chunk, 0, count);
                if (within.Length > MostBytes)
                {
                    throw new UnfitFileException($"{name} holds more than the {MostBytes} bytes that a data file may, and was not read.");
                }
            }

            within.Position = 0;
            using var reader = new StreamReader(within, Encoding.UTF8);
            text = reader.ReadToEnd();
        });
        return text;
    }

    /// <summary>
    /// A crash, a power cut or a full disk at any moment leaves the old file or the new one, whole. The draft is made
    /// afresh, so a link planted in its place is replaced and never followed.
    /// </summary>
    public void WriteText(string name, string text)
    {
        try
        {
            WriteWhole(name, text);
        }
        catch (IOException)
        {
            Note(new DataTrouble(DataTroubleKind.NotWritten, name));
            throw;
        }
    }

    /// <summary>Renames a file that cannot be used, never over an earlier one, and gives its new name.</summary>
    public string SetAside(string name)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(free => !IsTaken(free));
        Touch(() => File.Move(PathOf(name), PathOf(aside)));
        Note(new DataTrouble(DataTroubleKind.SetAside, name));
        return aside;
    }

    // Any entry takes a name: a folder, or a link that leads nowhere.
    private bool IsTaken(string name) => System.IO.Path.Exists(PathOf(name)) || new FileInfo(PathOf(name)).LinkTarget is not null;

    private void WriteWhole(string name, string text) => Touch(() =>
    {
        Directory.CreateDirectory(Path);
        string draft = PathOf(name + ".new");
        File.Delete(draft);
        using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        FlushFolder();
        File.Move(draft, PathOf(name), overwrite: true);
        FlushFolder();
    });

    public void Delete(string name)
    {
        if (Exists(name))
        {
            Touch(() => File.Delete(PathOf(name)));
        }
    }

    /// <summary>
    /// Claims the folder for this process until it ends or the folder is disposed. Another process may hold it, or its lock
    /// may be another user's, so that this one cannot take it. A folder that cannot be made, a read-only disk and a system
    /// without locks claim nothing, and count as claimed: no other game can be writing there.
    /// </summary>
    public FolderClaim TryClaim()
    {
        if (_lock is not null)
        {
            return FolderClaim.Made;
        }

        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return FolderClaim.Made;
        }

        try
        {
            // The system takes an exclusive share as a lock of the whole file, which ends with the process however it ends.
            _lock = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return FolderClaim.Made;
        }
        catch (IOException busy) when (IsHeldElsewhere(busy))
        {
            return FolderClaim.HeldElsewhere;
        }
        catch (UnauthorizedAccessException)
        {
            // Left by another user, or in a folder that is shared: a game of theirs may be writing here unseen.
            return FolderClaim.Refused;
        }
        catch (IOException)
        {
            return FolderClaim.Made;
        }
    }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    // Linux and macOS give the number of the system's error, 'would block'; Windows its sharing and lock violations.
    private static bool IsHeldElsewhere(IOException failure) =>
        failure.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private void Note(DataTrouble trouble) => _troubles.Add(trouble);

    // The folder's own entries reach the disk only when it is flushed: before a rename, so that the draft is there to be
    // renamed, and after it, so that the new name is.
    private void FlushFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int folder = Native.open(Path, 0);
        if (folder >= 0)
        {
            Native.fsync(folder);
            Native.close(folder);
        }
    }

    private static void Touch(Action access)
    {
        try
        {
            access();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }

    private static class Native
    {
        private const int CurrentFolder = -100;
        private const uint TypeOnly = 1;
        private const int ModeAt = 28;

        /// <summary>What the name leads to, links followed, unless that is a plain file; null too where the system does not say.</summary>
        public static unsafe string? KindUnlessPlain(string path)
        {
            if (!OperatingSystem.IsLinux())
            {
                return null;
            }

            // The layout of the answer is the same on every Linux, unlike that of the older call.
            byte* answer = stackalloc byte[256];
            try
            {
                if (statx(CurrentFolder, path, 0, TypeOnly, answer) != 0)
                {
                    return null;
                }
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }

            return (*(ushort*)(answer + ModeAt) & 0xF000) switch
            {
                0x8000 => null,
                0x4000 => "a folder",
                0x2000 or 0x6000 => "a device",
                0x1000 => "a pipe",
                0xC000 => "a socket",
                _ => "something unknown",
            };
        }

        [DllImport("libc", SetLastError = true)]
        private static extern unsafe int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* answer);

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc")]
        public static extern int fsync(int descriptor);

        [DllImport("libc")]
        public static extern int close(int descriptor);
    }
}

public enum DataTroubleKind
{
    /// <summary>A damaged file was renamed, to be rescued by hand.</summary>
    SetAside,

    /// <summary>A file could not be written, and keeps what it had.</summary>
    NotWritten,
}

public readonly record struct DataTrouble(DataTroubleKind Kind, string Name);

/// <summary>What became of a claim on the folder.</summary>
public enum FolderClaim
{
    /// <summary>The folder is this process's, or nothing can be written there by anyone.</summary>
    Made,

    /// <summary>Another process is playing with the folder.</summary>
    HeldElsewhere,

    /// <summary>The folder's lock cannot be opened for writing by this user.</summary>
    Refused,
}

/// <summary>A file that cannot be what the folder keeps, too large or no plain file; it was left unread.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
