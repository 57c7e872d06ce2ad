/*
 * Joins the exit code and both output streams into one text for failure messages.
 */
namespace Skyhaul.Desktop.Tests;

public sealed record ProcessResult(int ExitCode, string Stdout, string Stderr)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}
