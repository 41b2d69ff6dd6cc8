namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>Where a customer is headed. A trip only ever uses Shelf, Checkout and Exit.</summary>
public enum ClientDestionation { Shelf, Queue, Checkout, Exit, StoreDoor }
