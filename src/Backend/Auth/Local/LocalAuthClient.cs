/*
 * Keeps the id of the signed-in player in one row of the auth_state table and mirrors it in a
 * field. The constructor loads that row, so the current user is known before anyone can subscribe.
 * Signing in or out changes the row first, then the field, then queues the listeners. SQL runs
 * under the lock of the shared file, while the listener list has a lock of its own.
 */
using System.Security.Cryptography;
using Dayfarer.Backend.Storage;

namespace Dayfarer.Backend.Auth.Local;

/// <summary>
/// Anonymous sign-in kept in the cloud file (not in the game's preferences, so clearing those does not
/// sign the player out). A user id is 28 letters and digits from the system's secure random source.
/// </summary>
public sealed class LocalAuthClient : IAuthClient
{
    public const int UserIdLength = 28;

    private const string CurrentUserKey = "current_uid";
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly CloudFile _file;
    /// <summary>
    /// The context current at subscription is stored with the handler, so later notices go to the
    /// subscriber's loop whichever thread signs in or out.
    /// </summary>
    private readonly List<(EventHandler Handler, SynchronizationContext? Loop)> _listeners = [];
    private LocalAuthUser? _user;

    public LocalAuthClient(CloudFile file)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        var stored = ReadCurrentUser();
        _user = stored is null ? null : new LocalAuthUser(stored);
    }

    public event EventHandler? StateChanged
    {
        add
        {
            if (value is null) return;
            var loop = SynchronizationContext.Current;
            lock (_listeners) _listeners.Add((value, loop));
            // Queues the first notice for this handler alone; earlier subscribers are not told
            // again.
            Post(value, loop);
        }
        remove
        {
            lock (_listeners)
            {
                // Takes out one entry per call, so a handler added twice needs two removals.
                var index = _listeners.FindIndex(l => l.Handler == value);
                if (index >= 0) _listeners.RemoveAt(index);
            }
        }
    }

    public IAuthUser? CurrentUser => _user;

    public async Task<AuthResult> SignInAnonymouslyAsync()
    {
        // A fresh id is drawn on each call, even with a user signed in, and replaces the stored
        // one.
        var user = new LocalAuthUser(NewUserId());
        // If this write throws, the field keeps the previous user and no listener is notified.
        WriteCurrentUser(user.UserId);
        _user = user;
        await Task.Yield();
        RaiseStateChanged();
        return new AuthResult(user);
    }

    public void SignOut()
    {
        lock (_file.Gate)
        {
            using var cmd = _file.Connection.CreateCommand();
            cmd.CommandText = "DELETE FROM auth_state WHERE k = $k";
            cmd.Parameters.AddWithValue("$k", CurrentUserKey);
            cmd.ExecuteNonQuery();
        }
        _user = null;
        RaiseStateChanged();
    }

    private static string NewUserId() => RandomNumberGenerator.GetString(IdAlphabet, UserIdLength);

    private void RaiseStateChanged()
    {
        (EventHandler, SynchronizationContext?)[] listeners;
        // Copied under the lock so that posting runs outside it and a concurrent subscription
        // cannot disturb the loop.
        lock (_listeners) listeners = [.. _listeners];
        foreach (var (handler, loop) in listeners) Post(handler, loop);
    }

    private void Post(EventHandler handler, SynchronizationContext? loop)
    {
        // Without a captured context the handler runs on a thread pool thread.
        if (loop is null) ThreadPool.QueueUserWorkItem(_ => handler(this, EventArgs.Empty));
        else loop.Post(_ => handler(this, EventArgs.Empty), null);
    }

    private string? ReadCurrentUser()
    {
        lock (_file.Gate)
        {
            using var cmd = _file.Connection.CreateCommand();
            cmd.CommandText = "SELECT v FROM auth_state WHERE k = $k";
            cmd.Parameters.AddWithValue("$k", CurrentUserKey);
            // No row gives null here, which the constructor takes as signed out.
            return cmd.ExecuteScalar() as string;
        }
    }

    private void WriteCurrentUser(string userId)
    {
        lock (_file.Gate)
        {
            using var cmd = _file.Connection.CreateCommand();
            cmd.CommandText = "INSERT INTO auth_state(k, v) VALUES($k, $v) ON CONFLICT(k) DO UPDATE SET v = $v";
            cmd.Parameters.AddWithValue("$k", CurrentUserKey);
            cmd.Parameters.AddWithValue("$v", userId);
            cmd.ExecuteNonQuery();
        }
    }
}
