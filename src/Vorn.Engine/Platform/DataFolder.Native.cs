using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vorn.Engine.Platform;

public sealed partial class DataFolder
{
    private static class Native
    {
        private const int CurrentFolder = -100;
        private const uint TypeOnly = 1;
        private const uint Owner = 8;
        private const uint Number = 0x100;
        private const int LinkItself = 0x100;
        private const int ThisDescriptor = 0x1000;
        private const int ModeAt = 28;
        private const int OwnerAt = 20;
        private const int NumberAt = 32;
        private const int DeviceAt = 136;

        private const int ReadWrite = 2;
        private const int Create = 0x40;
        private const int CloseOnExec = 0x80000;
        private const int Exclusive = 2;
        private const int NoWait = 4;

        public enum Error
        {
            Other,
            HeldElsewhere,
            Link,
            Folder,
            Denied,
        }

        /// <summary>Where the system's flag that refuses a link is known: it differs between processors.</summary>
        public static bool CanOpenWithoutLinks => NoLinks != 0;

        private static int NoLinks => !OperatingSystem.IsLinux() ? 0 : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x20000,
            Architecture.Arm64 or Architecture.Arm => 0x8000,
            _ => 0,
        };

        /// <summary>Opens or makes the lock, a link never followed, and locks it whole; the handle, or why there is none.</summary>
        public static (SafeFileHandle? Handle, Error Error) OpenLock(string path)
        {
            int descriptor = open(path, ReadWrite | Create | CloseOnExec | NoLinks, 0b110_110_110);
            if (descriptor < 0)
            {
                return (null, Marshal.GetLastPInvokeError() switch
                {
                    40 => Error.Link,
                    21 => Error.Folder,
                    1 or 13 => Error.Denied,
                    _ => Error.Other,
                });
            }

            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            if (flock(descriptor, Exclusive | NoWait) == 0)
            {
                return (handle, Error.Other);
            }

            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            return (null, error == 11 ? Error.HeldElsewhere : Error.Other);
        }

        /// <summary>Whether the file that the handle holds is the one at the path; where the system does not say, whether there is one.</summary>
        public static unsafe bool IsStill(SafeFileHandle handle, string path)
        {
            if (!OperatingSystem.IsLinux())
            {
                return File.Exists(path);
            }

            byte* held = stackalloc byte[256];
            byte* named = stackalloc byte[256];
            bool added = false;
            handle.DangerousAddRef(ref added);
            try
            {
                if (statx((int)handle.DangerousGetHandle(), "", ThisDescriptor, Number, held) != 0)
                {
                    return File.Exists(path);
                }
            }
            finally
            {
                if (added)
                {
                    handle.DangerousRelease();
                }
            }

            return statx(CurrentFolder, path, LinkItself, Number, named) == 0
                && *(ulong*)(held + NumberAt) == *(ulong*)(named + NumberAt)
                && *(ulong*)(held + DeviceAt) == *(ulong*)(named + DeviceAt);
        }

        /// <summary>Whether the entry at the path, not what a link leads to, belongs to the user that runs the game.</summary>
        public static unsafe bool OwnerIsThisUser(string path)
        {
            byte* answer = stackalloc byte[256];
            return OperatingSystem.IsLinux() && statx(CurrentFolder, path, LinkItself, Owner, answer) == 0
                && *(uint*)(answer + OwnerAt) == geteuid();
        }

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

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int flock(int descriptor, int operation);

        [DllImport("libc")]
        private static extern uint geteuid();

        [DllImport("libc")]
        public static extern int fsync(int descriptor);

        [DllImport("libc")]
        public static extern int close(int descriptor);
    }
}
