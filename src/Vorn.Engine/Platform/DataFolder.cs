using System.Text;

namespace Vorn.Engine.Platform;

/// <summary>The player's own files, for the thread of the run. Failures are <see cref="IOException"/>s, a lack of permission too.</summary>
public sealed partial class DataFolder(string path) : IDisposable
{
    /// <summary>The most that a file of the folder may hold. A save is a few kilobytes; anything near this is not one.</summary>
    public const long MostBytes = 4 << 20;

    private readonly List<DataTrouble> _troubles = [];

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
    /// <exception cref="FolderNotKeptException">The folder was made again and claimed by another game, so nothing is written.</exception>
    public void WriteText(string name, string text)
    {
        if (!KeepsClaim())
        {
            throw new FolderNotKeptException($"{Path} is another game's now, and {name} was not written.");
        }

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

    /// <summary>
    /// Renames a file that cannot be used, never over an earlier one, and gives its new name. A link is renamed itself, and
    /// what it leads to is left alone.
    /// </summary>
    /// <param name="why">What the player is told: <see cref="DataTroubleKind.SetAside"/>, <see cref="DataTroubleKind.Unreadable"/>
    /// or <see cref="DataTroubleKind.InTheWay"/>.</param>
    public string SetAside(string name, DataTroubleKind why = DataTroubleKind.SetAside)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(free => !IsTaken(free));
        Touch(() =>
        {
            // Renaming moves a link itself, whatever it leads to, but a link to a folder is renamed as a folder.
            if (Directory.Exists(PathOf(name)))
            {
                Directory.Move(PathOf(name), PathOf(aside));
            }
            else
            {
                File.Move(PathOf(name), PathOf(aside));
            }
        });
        Note(new DataTrouble(why, name));
        return aside;
    }

    // Any entry takes a name: a folder, or a link that leads nowhere.
    private bool IsTaken(string name) => System.IO.Path.Exists(PathOf(name)) || IsLink(name);

    private bool IsLink(string name) => new FileInfo(PathOf(name)).LinkTarget is not null;

    // A folder, or a link to one, where a file is written would stop every write for good. It may hold anything, so it is
    // moved, not emptied.
    private void ClearTheWay(string name)
    {
        if (Directory.Exists(PathOf(name)))
        {
            SetAside(name, DataTroubleKind.InTheWay);
        }
    }

    private void WriteWhole(string name, string text) => Touch(() =>
    {
        Directory.CreateDirectory(Path);
        string draft = PathOf(name + ".new");
        ClearTheWay(name + ".new");
        File.Delete(draft);
        using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        FlushFolder();
        ClearTheWay(name);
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
}

public enum DataTroubleKind
{
    /// <summary>A damaged file was renamed, to be rescued by hand.</summary>
    SetAside,

    /// <summary>A file could not be written, and keeps what it had.</summary>
    NotWritten,

    /// <summary>A file that this user cannot read was renamed, unread.</summary>
    Unreadable,

    /// <summary>A folder or a link stood in a file's place, and was renamed.</summary>
    InTheWay,

    /// <summary>The folder was made again and another game claimed it: from now on this one writes nothing there.</summary>
    NotKept,
}

public readonly record struct DataTrouble(DataTroubleKind Kind, string Name);

/// <summary>A file that cannot be what the folder keeps, too large or no plain file; it was left unread.</summary>
public sealed class UnfitFileException(string message) : IOException(message);

/// <summary>The folder is another game's now: this one keeps nothing there.</summary>
public sealed class FolderNotKeptException(string message) : IOException(message);
