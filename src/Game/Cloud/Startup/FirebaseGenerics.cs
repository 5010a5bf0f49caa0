using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Functions;
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>The only way the game reaches the document store and the server functions of the current game's back end.</summary>
public static class FirebaseGenerics
{
    public static IDocumentDatabase FirestoreInstance => BackendServices.Of(EngineContext.Require()).Documents!;

    public static ICallableFunctions FunctionInstance => BackendServices.Of(EngineContext.Require()).Functions!;
}
