namespace Quibbly.Platform;

/// <summary>The outcome of the app platform's dependency check; 0 is "available".</summary>
public enum DependencyStatus { Available = 0, UnavailableDisabled = 1, UnavailableInvalid = 2, UnavailableMissing = 3, UnavailablePermission = 4, UnavailableUpdaterequired = 5, UnavailableUpdating = 6, UnavailableOther = 7 }
