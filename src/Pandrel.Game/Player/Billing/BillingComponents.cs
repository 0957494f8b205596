namespace Pandrel.Game;

public enum BillingModelType { SkuDetailModel, PurchaseModel }

[Billing, Unique, AnyEvent(AndRemoval = true)]
public sealed class VipComponent : IComponent;

/// <summary>The store's id of a product.</summary>
[Billing, PrimaryIndex]
public sealed class SkuComponent : IComponent { public string Value = ""; }

/// <summary>The kind of update that last wrote the product.</summary>
[Billing, ManyIndex]
public sealed class BillingModelTypeComponent : IComponent { public BillingModelType Value; }

/// <summary>As the store formats it.</summary>
[Billing]
public sealed class PriceComponent : IComponent { public string Value = ""; }

[Billing]
public sealed class FreeTrialPeriodComponent : IComponent { public string Value = ""; }

[Billing]
public sealed class IsPurchasedComponent : IComponent { public bool Value; }

[Billing]
public sealed class IsPendingComponent : IComponent { public bool Value; }

[Billing]
public sealed class IsAcknowledgedComponent : IComponent { public bool Value; }
