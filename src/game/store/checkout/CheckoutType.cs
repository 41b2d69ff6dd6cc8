namespace Quillvane.PelloranGame.Store.Checkouts;

/// <summary>How a customer pays at the counter.</summary>
public enum CheckoutType { Cash, Card }
