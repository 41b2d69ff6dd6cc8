/*
 * Gives GameRun.Run to the command line and returns the invocation's exit code.
 */
namespace Quillvane.PelloranGame.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(GameRun.Run).Parse(args).Invoke();
}
