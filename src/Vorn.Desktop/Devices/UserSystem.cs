using System.Globalization;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vorn.Desktop.Devices;

/// <summary>What the operating system knows about the player.</summary>
internal static class UserSystem
{
    /// <summary>The folder, claimed for this game: a second game on it would overwrite the first's saves.</summary>
    public static DataFolder OpenDataFolder(string? chosen)
    {
        ForgetUnfitDataHome();
        var folder = new DataFolder(chosen ?? SDL_GetPrefPath("", "VORN") ?? Path.Join(AppContext.BaseDirectory, "data"));
        try
        {
            Directory.CreateDirectory(folder.Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Progress will not be saved: the folder {folder.Path} cannot be made.");
        }

        switch (folder.TryClaim())
        {
            case FolderClaim.HeldElsewhere:
                throw new LaunchFailure($"another VORN! is already playing with the data folder {folder.Path}");
            case FolderClaim.Refused:
                throw new LaunchFailure($"the data folder {folder.Path} is not this user's: its lock cannot be opened for writing");
            case FolderClaim.ReadOnly:
                throw new LaunchFailure($"the lock of the data folder {folder.Path} cannot be written by this user: its Folder.lock is read-only");
        }

        return folder;
    }

    // By the desktop's rules a data home that is empty, or no full path, is as if unset: the user's own, in the home folder.
    // The library would take it as it stands, and save at the root or beside the game.
    private static unsafe void ForgetUnfitDataHome()
    {
        const string DataHome = "XDG_DATA_HOME";
        if (Environment.GetEnvironmentVariable(DataHome) is { } named && !Path.IsPathRooted(named))
        {
            SDL_UnsetEnvironmentVariable(SDL_GetEnvironment(), DataHome);
        }
    }

    public static unsafe CultureInfo Locale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        string? country = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
        SDL_free(locales);
        try
        {
            return CultureInfo.GetCultureInfo(country is null ? language ?? "" : $"{language}-{country}");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
