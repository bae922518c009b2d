namespace Vantrel.Economy;

/// <summary>Marks the row of an offer that holds several kinds of item.</summary>
public sealed class ShopBundleView : VantrelGameObject;
