namespace Quillvane.Engine.Hosting;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Hosts print it to standard error as "info:", "warning:" and "error:" lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);

    public static void Exception(this ILog log, Exception e, string where) =>
        log.Write(LogLevel.Error, $"exception {where}: {e}");
}

/// <summary>Writes log lines to standard error, one line a message.</summary>
public sealed class StandardErrorLog : ILog
{
    public bool ShowInfo { get; init; } = true;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !ShowInfo) return;
        var prefix = level switch { LogLevel.Info => "info: ", LogLevel.Warning => "warning: ", _ => "error: " };
        Console.Error.WriteLine(prefix + message.ReplaceLineEndings(" | "));
    }
}

/// <summary>Keeps every line; tests and scripted players read it and fail on an unexpected error.</summary>
public sealed class RecordingLog(ILog? forward = null) : ILog
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;
    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lines.Add((level, message));
        forward?.Write(level, message);
    }
}
