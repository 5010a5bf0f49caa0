namespace Dayfarer.Engine.Automation;

public enum ScriptCommand
{
    Wait,
    Tap,
    Drag,
    Type,
    UntilScene,
    Shot,
    ExpectScene,
}

/// <summary>One line of a play script: what to do, its words, and where it stands in the file for messages.</summary>
public sealed record ScriptLine(ScriptCommand Command, int LineNumber, string Text, string First = "", string Second = "", float Seconds = 0f)
{
    public override string ToString() => $"line {LineNumber} ({Text})";
}
