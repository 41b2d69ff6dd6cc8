using System.Runtime.ExceptionServices;

namespace Quillvane.Tests.Support;

/// <summary>Runs a body on threads of its own at once, as worlds of two games would run, and hands back each result.</summary>
public static class SideBySide
{
    /// <summary>
    /// One thread a body, all started together; each is given its index and a barrier that every body reaches, so
    /// their worlds are all alive at that point. The first failure is thrown again here.
    /// </summary>
    public static T[] Run<T>(int count, Func<int, Barrier, T> body)
    {
        var results = new T[count];
        var failures = new Exception?[count];
        using var meet = new Barrier(count);
        var threads = Enumerable.Range(0, count).Select(i => new Thread(() =>
        {
            try { results[i] = body(i, meet); }
            catch (Exception e) { failures[i] = e; meet.RemoveParticipant(); }
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        if (failures.FirstOrDefault(f => f != null) is { } failure) ExceptionDispatchInfo.Throw(failure);
        return results;
    }
}
