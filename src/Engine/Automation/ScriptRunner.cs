using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.Automation;

/// <summary>
/// Plays a script's lines one after another, pressing the user interface with the pointer as a player
/// would. Elements that are not there yet are looked for again for <see cref="FindSeconds"/> (screens
/// fade in); a line that cannot be done ends the script with a message naming it, and the game quits
/// either way when the script is over. Times are real seconds, so pausing the game does not stall it.
/// </summary>
public sealed class ScriptRunner : IFrameSystem
{
    /// <summary>How long a tap, drag or type looks for its element before the line fails.</summary>
    public const float FindSeconds = 10f;

    /// <summary>Frames a drag takes from its start to its end, so drag handlers see it move.</summary>
    public const int DragFrames = 12;

    private readonly EngineContext _context;
    private readonly IReadOnlyList<ScriptLine> _lines;
    private readonly Func<string> _sceneName;
    private int _index;
    private float _elapsed;
    private int _dragFrame = -1;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;
    private bool _typing;
    private bool _shotAsked;

    public ScriptRunner(EngineContext context, IReadOnlyList<ScriptLine> lines, Func<string> sceneName)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _lines = lines ?? throw new ArgumentNullException(nameof(lines));
        _sceneName = sceneName ?? throw new ArgumentNullException(nameof(sceneName));
    }

    public int Order => 10_000;

    /// <summary>Why the script stopped before its end, or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>How many lines were done.</summary>
    public int Done => _index;

    /// <summary>Adds a runner to <paramref name="context"/>'s frame systems and returns it.</summary>
    public static ScriptRunner Install(EngineContext context, IReadOnlyList<ScriptLine> lines, Func<string> sceneName)
    {
        var runner = new ScriptRunner(context, lines, sceneName);
        context.AddSystem(runner);
        return runner;
    }

    public void Tick(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        if (Finished) return;
        if (_index >= _lines.Count)
        {
            Finish(null);
            return;
        }
        _elapsed += time.UnscaledDeltaTime;
        var line = _lines[_index];
        if (Step(line)) Next();
    }

    /// <summary>Does one frame of <paramref name="line"/>; true when it is done.</summary>
    private bool Step(ScriptLine line)
    {
        switch (line.Command)
        {
            case ScriptCommand.Wait:
                return _elapsed >= line.Seconds;
            case ScriptCommand.Tap:
                if (Element(line, line.First) is not { } tapped) return false;
                Pointer.Tap(tapped.Centre);
                _context.Log.Info($"Script {line}: tapped '{tapped.Name}'.");
                return true;
            case ScriptCommand.Drag:
                return Drag(line);
            case ScriptCommand.Type:
                return Type(line);
            case ScriptCommand.UntilScene:
                if (IsScene(line.First)) return true;
                if (_elapsed > line.Seconds) Fail(line, $"still in {_sceneName()} after {Seconds(line.Seconds)} s.");
                return false;
            case ScriptCommand.ExpectScene:
                if (!IsScene(line.First)) Fail(line, $"the scene is {_sceneName()}.");
                return true;
            case ScriptCommand.Shot:
                return Shot(line);
            default:
                Fail(line, "this command is not known here.");
                return false;
        }
    }

    private PointerInput Pointer => _context.Service<PointerInput>();

    private PressableElement? Element(ScriptLine line, string name)
    {
        if (UiElementFinder.Find(_context, name) is { Reachable: true } element) return element;
        if (_elapsed > FindSeconds)
            Fail(line, $"no active, interactable element named or showing '{name}' could be pressed within {Seconds(FindSeconds)} s.");
        return null;
    }

    private bool Drag(ScriptLine line)
    {
        if (_dragFrame < 0)
        {
            if (Element(line, line.First) is not { } from || Element(line, line.Second) is not { } to) return false;
            _dragFrom = from.Centre;
            _dragTo = to.Centre;
            _dragFrame = 0;
            Pointer.Press(_dragFrom);
            return false;
        }
        _dragFrame++;
        Pointer.MoveTo(Vector2.Lerp(_dragFrom, _dragTo, Math.Min(1f, _dragFrame / (float)DragFrames)));
        if (_dragFrame < DragFrames) return false;
        Pointer.Release(_dragTo);
        _context.Log.Info($"Script {line}: dragged.");
        return true;
    }

    private bool Type(ScriptLine line)
    {
        if (!_typing)
        {
            if (Element(line, line.First) is not { } field) return false;
            Pointer.Tap(field.Centre);
            _typing = true;
            return false;
        }
        Pointer.Type(line.Second);
        return true;
    }

    private bool Shot(ScriptLine line)
    {
        var shots = _context.Service<ScreenshotRequests>();
        var path = Path.GetFullPath(line.First);
        if (!shots.CanSave)
        {
            Fail(line, "screenshots need the window (not --headless).");
            return false;
        }
        if (!_shotAsked)
        {
            shots.Request(path);
            _shotAsked = true;
            return false;
        }
        if (!shots.TryGetResult(path, out var error)) return false;
        if (error is not null) Fail(line, error);
        return error is null;
    }

    private bool IsScene(string name) => string.Equals(_sceneName(), name, StringComparison.OrdinalIgnoreCase);

    private void Next()
    {
        if (Finished) return;
        _index++;
        _elapsed = 0f;
        _dragFrame = -1;
        _typing = false;
        _shotAsked = false;
    }

    private void Fail(ScriptLine line, string why) => Finish($"Script {line}: {why}");

    private void Finish(string? failure)
    {
        if (Finished) return;
        Finished = true;
        Failure = failure;
        // A failure is the run's closing line, which its host prints; the log keeps it among the taps.
        _context.Log.Info(failure ?? $"Script done: {_lines.Count} lines.");
        _context.Application.Quit();
    }

    private static string Seconds(float s) => s.ToString("0.##", CultureInfo.InvariantCulture);
}
