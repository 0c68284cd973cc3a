using Microsoft.Win32.SafeHandles;

namespace Vorn.Engine.Platform;

// One game to a folder: two would write over each other's saves.
public sealed partial class DataFolder
{
    private const string LockName = "Folder.lock";

    private SafeFileHandle? _lock;
    private bool _claimWanted;
    private bool _notKept;

    /// <summary>
    /// Claims the folder for this process until it ends or the folder is disposed. Another process may hold it, or its lock
    /// may be another user's, or this user's but read-only, so that this one cannot take it. A folder that cannot be made,
    /// a read-only disk and a system without locks claim nothing, and count as claimed: no other game can be writing there.
    /// A folder or a link at the lock's name is set aside, and never followed. A folder that is taken away and made again
    /// is claimed again at the next write.
    /// </summary>
    public FolderClaim TryClaim()
    {
        _claimWanted = true;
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

        // Once, for a folder or a link in the way; a second one planted at once is taken as a lock that cannot be opened.
        for (int attempt = 0; ; attempt++)
        {
            var (claim, inTheWay) = OpenLock();
            if (!inTheWay || attempt > 0)
            {
                return inTheWay ? FolderClaim.Refused : claim;
            }

            try
            {
                SetAside(LockName, DataTroubleKind.InTheWay);
            }
            catch (IOException)
            {
                return FolderClaim.Refused;
            }
        }
    }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private (FolderClaim Claim, bool InTheWay) OpenLock()
    {
        if (Native.CanOpenWithoutLinks)
        {
            var (handle, error) = Native.OpenLock(PathOf(LockName));
            if (handle is not null)
            {
                _lock = handle;
                return (FolderClaim.Made, false);
            }

            return error switch
            {
                Native.Error.HeldElsewhere => (FolderClaim.HeldElsewhere, false),
                Native.Error.Link or Native.Error.Folder => (FolderClaim.Refused, true),
                Native.Error.Denied when Native.OwnerIsThisUser(PathOf(LockName)) => (FolderClaim.ReadOnly, false),
                Native.Error.Denied => (FolderClaim.Refused, false),
                _ => (FolderClaim.Made, false),
            };
        }

        if (IsLink(LockName) || Directory.Exists(PathOf(LockName)))
        {
            return (FolderClaim.Refused, true);
        }

        try
        {
            // The system takes an exclusive share as a lock of the whole file, which ends with the process however it ends.
            _lock = File.OpenHandle(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return (FolderClaim.Made, false);
        }
        catch (IOException busy) when (IsHeldElsewhere(busy))
        {
            return (FolderClaim.HeldElsewhere, false);
        }
        catch (UnauthorizedAccessException)
        {
            // Left by another user, or in a folder that is shared: a game of theirs may be writing here unseen.
            return (FolderClaim.Refused, false);
        }
        catch (IOException)
        {
            return (FolderClaim.Made, false);
        }
    }

    // Before each write: the folder may have been taken away, and made again by this game or another.
    private bool KeepsClaim()
    {
        if (!_claimWanted || (_lock is not null && Native.IsStill(_lock, PathOf(LockName))))
        {
            return true;
        }

        Dispose();
        bool kept = TryClaim() == FolderClaim.Made;
        if (!kept && !_notKept)
        {
            Note(new DataTrouble(DataTroubleKind.NotKept, LockName));
        }

        _notKept = !kept;
        return kept;
    }

    // Linux and macOS give the number of the system's error, 'would block'; Windows its sharing and lock violations.
    private static bool IsHeldElsewhere(IOException failure) =>
        failure.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}

/// <summary>What became of a claim on the folder.</summary>
public enum FolderClaim
{
    /// <summary>The folder is this process's, or nothing can be written there by anyone.</summary>
    Made,

    /// <summary>Another process is playing with the folder.</summary>
    HeldElsewhere,

    /// <summary>The folder's lock is another user's, and cannot be opened for writing by this one.</summary>
    Refused,

    /// <summary>The folder's lock is this user's own, but read-only.</summary>
    ReadOnly,
}
