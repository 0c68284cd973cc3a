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
    /// <exception cref="OversizedFileException">The file is larger than <see cref="MostBytes"/>, and was not read.</exception>
    public string? ReadText(string name)
    {
        string? text = null;
        Touch(() =>
        {
            if (!Exists(name))
            {
                return;
            }

            using var stream = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read);
            if (stream.Length > MostBytes)
            {
                throw new OversizedFileException($"{name} holds {stream.Length} bytes, more than the {MostBytes} that a data file may.");
            }

            using var reader = new StreamReader(stream, Encoding.UTF8);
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
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(free => !Exists(free));
        Touch(() => File.Move(PathOf(name), PathOf(aside)));
        Note(new DataTrouble(DataTroubleKind.SetAside, name));
        return aside;
    }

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
    /// Claims the folder for this process until it ends or the folder is disposed, and tells whether it could: false when
    /// another process holds it. A folder that cannot be made or written, or a system without locks, claims nothing and
    /// counts as claimed.
    /// </summary>
    public bool TryClaim()
    {
        if (_lock is not null)
        {
            return true;
        }

        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }

        try
        {
            // The system takes an exclusive share as a lock of the whole file, which ends with the process however it ends.
            _lock = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException busy) when (IsHeldElsewhere(busy))
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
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

/// <summary>A file too large to be what the folder keeps; it was left unread.</summary>
public sealed class OversizedFileException(string message) : IOException(message);
