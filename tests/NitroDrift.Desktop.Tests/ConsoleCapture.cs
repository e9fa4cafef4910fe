namespace NitroDrift.Desktop.Tests;

/// <summary>Runs the program in the test's process and keeps what it wrote to the console.</summary>
internal static class ConsoleCapture
{
    public static (int Code, string Out, string Error) Run(Func<int> run)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try { return (run(), output.ToString(), error.ToString()); }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
