namespace Glyphora.Services;

/// <summary>A product that the game asks the store to sell, by its store id.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind);

/// <summary>A product that the store sells, by its store id.</summary>
public sealed record StoreProduct(string Id, ProductKind Kind, ProductMetadata Metadata);

/// <summary>A product's price, as a text for the player and as a number.</summary>
public sealed record ProductMetadata(string LocalizedPriceString, decimal LocalizedPrice, string IsoCurrencyCode);

/// <summary>A paid purchase.</summary>
public sealed record Purchase(StoreProduct Product, string TransactionId);

public enum ProductKind
{
    Consumable,
    NonConsumable,
}

/// <summary>Whether the game has granted a purchase, or will confirm it later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum StoreFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}

public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
    ExistingPurchasePending,
}
