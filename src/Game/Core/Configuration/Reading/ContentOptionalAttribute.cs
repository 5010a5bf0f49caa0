namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// A content member a file may leave out, because leaving it out means something (the member's summary
/// says what) or because the reader or the battle sets it. Every other settable member must be given.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = true)]
public sealed class ContentOptionalAttribute : Attribute
{
}
