namespace Vantrel.Connectivity;

// PENDING(frame)
public sealed class RequireInternetConnectionView : VantrelGameObject;
