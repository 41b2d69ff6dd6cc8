using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Boxes;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// A new store opens with one delivery waiting by the counter: once the save is loaded, when it holds no loose boxes,
/// the hub brings a box of the first starter product here. A store with saved boxes gets its own back instead.
/// </summary>
public sealed class StarterBox : Component
{
    public int productId { get; set; } = 2;

    protected override void Start() => StartRoutine(WhenLoaded());

    IEnumerator<object?> WhenLoaded()
    {
        yield return Wait.Until(() => DataSaver.Instance is { dataLoaded: true });
        var saver = DataSaver.Instance!;
        if (saver.LoadCardboxes().Count > 0 || saver.GetTutorialStep() > 0) yield break;
        if (Environment.Instance is not { } hub || ProductManager.Instance?.GetProductData(productId) is not { } product) yield break;
        if (product.CardboxPrefab is not { } template) yield break;
        var box = hub.SpawnCardbox(template, product, product.boxNumber, Transform);
        if (box != null) BodyPlacement.MoveTo(box.Transform, Transform.Position, Transform.EulerAngles);
    }
}
