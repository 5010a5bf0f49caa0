namespace Dayfarer.Game.Tests.Support;

/// <summary>A test that runs only when the environment variable is set (long runs are asked for, never part of the suite).</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class LongRunFactAttribute : FactAttribute
{
    public LongRunFactAttribute(string variable)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable))) Skip = $"a long run: set {variable} to run it";
    }
}
