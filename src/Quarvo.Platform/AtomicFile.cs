using System.Security.Cryptography;
using System.Text;
namespace Quarvo.Platform;

/// <summary>
/// Writes a whole file or nothing: a private temporary file beside it, flushed to disk, renamed over
/// the old one, then the folder flushed, so a reader never sees half a file and a power cut keeps
/// either the old or the new one.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> (owner-only); the reason it could not, or
    /// null. With <paramref name="replace"/> false an existing file is kept and the write fails.
    /// </summary>
    public static string? Write(string path, string text, bool replace = true)
    {
        var temporary = path + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)) + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = DataFolder.FileMode;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: replace);
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return DataFolder.Reason(error);
        }
        finally
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Nothing was made to delete.
            }
        }
    }
}
