/*
 * Reports a failed scene build, with SceneManager passing the builder's exception as inner.
 */
namespace Dayfarer.Engine.Scenes;

public sealed class SceneLoadException : Exception
{
    public SceneLoadException() { }

    public SceneLoadException(string message) : base(message) { }

    public SceneLoadException(string message, Exception inner) : base(message, inner) { }
}
