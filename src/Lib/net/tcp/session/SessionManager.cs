/*
 * Files server-side sessions by id in a concurrent dictionary, so adds, removals, lookups and
 * broadcasts may overlap on several threads. AddSession closes and replaces a session already
 * under the id, while RemoveSession goes by the session's current Id. The user count is a separate
 * counter, moved only by IncreaseUser and DecreaseUser; adding, removing or clearing sessions
 * leaves it alone.
 */
using System.Collections.Concurrent;
using Lib.Common.Log;
using Lib.Zor.Protocol.Tcp;

namespace Lib.Zor.Tcp.Session;

/// <summary>A server's table of connected sessions, with a broadcast. Takes no lock.</summary>
public sealed class SessionManager(ulong id, ServiceAreaType serviceArea, TimeProvider? time = null) : ISessionManager
{
    /// <summary>A broadcast pauses this long after every <see cref="BroadcastBatch"/> sessions.</summary>
    public static readonly TimeSpan BroadcastPause = TimeSpan.FromMilliseconds(10);

    public const int BroadcastBatch = 10;

    static readonly ILogger log = Logger.Instance;

    readonly ConcurrentDictionary<ulong, IConnectorSession> sessions = new();
    readonly TimeProvider time = time ?? TimeProvider.System;
    long concurrentUser;

    public ulong Id { get; } = id;

    public ServiceAreaType ServiceArea { get; } = serviceArea;

    public int ConcurrentUser => (int)Interlocked.Read(ref concurrentUser);

    public void AddSession(ulong id, IConnectorSession session)
    {
        if (sessions.TryGetValue(id, out var old))
        {
            log.Error($"[{ServiceArea}][{id}][{old}] session exist.");
            // Not awaited, so the new session needn't wait for the old channel to close.
            _ = old.CloseAsync();
            sessions.TryRemove(id, out _);
        }
        sessions[id] = session;
        log.Info($"[{ServiceArea}][{session}] session added.");
    }

    public void RemoveSession(IConnectorSession session)
    {
        if (sessions.TryRemove(session.Id, out _))
            log.Info($"[{ServiceArea}][{session}] session have removed.");
        else
            log.Info($"[{ServiceArea}][{session}] session already removed maybe.");
    }

    public bool GetSession(ulong id, out IConnectorSession? session) => sessions.TryGetValue(id, out session);

    /// <summary>
    /// Copies the keys, so the caller's list doesn't change with the table.
    /// </summary>
    public List<ulong> GetAllSessionIds() => [.. sessions.Keys];

    public int GetSessionsCount() => sessions.Count;

    /// <summary>
    /// Empties the table only; the sessions are not closed.
    /// </summary>
    public void Clear() => sessions.Clear();

    public long IncreaseUser() => Interlocked.Increment(ref concurrentUser);

    public long DecreaseUser() => Interlocked.Decrement(ref concurrentUser);

    public void PrintSessions() { }

    /// <summary>Writes the message with flush to every session but the excepted account's.</summary>
    public async Task Broadcast(uint exceptAccountId, IProtocol message)
    {
        var written = 0;
        // Walks the live table, not a snapshot: a session added or removed during a pause may or
        // may not get the message.
        foreach (var (sessionId, session) in sessions)
        {
            // Keys are compared with the account id, so the exception works only for sessions
            // filed under their account id.
            if (sessionId == exceptAccountId)
                continue;
            session.Write(message, true);
            // Skipped sessions don't count: 25 writes pause after the 10th and the 20th, and
            // exactly 10 writes still end with a pause.
            if (++written % BroadcastBatch == 0)
                await Task.Delay(BroadcastPause, time);
        }
    }
}
