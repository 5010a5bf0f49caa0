namespace Dayfarer.Backend.App;

/// <summary>Whether the back end can run on this machine; only <see cref="Available"/> lets start-up go on.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}
