namespace NitroDrift.Desktop.Commands;

/// <summary>The folder a command writes its files to, made when missing.</summary>
public static class OutputFolder
{
    /// <summary>The full path, or null after printing why the folder cannot be written.</summary>
    public static string? Prepare(string argument)
    {
        string dir = Path.GetFullPath(argument);
        try
        {
            Directory.CreateDirectory(dir);
            return dir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write to {dir}: {e.Message}");
            return null;
        }
    }
}
