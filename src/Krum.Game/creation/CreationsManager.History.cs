namespace Krum.Creation;

public partial class CreationsManager
{
    /// <summary>The history panel's rows currently shown.</summary>
    public List<HistoryLayer> historyLayers = new();

    /// <summary>Where the history rows go, and the builder of one row.</summary>
    public SceneObject? historyContainer;
    public Func<SceneObject, HistoryLayer>? historyRowTemplate;

    /// <summary>One row per released game, oldest first.</summary>
    public void IstantiateHistoryLayer()
    {
        if (historyContainer == null || historyRowTemplate == null) return;
        for (int k = 0; k < HistoryGameName.Count; k++)
        {
            int index = k;
            HistoryLayer? row = null;
            World.Instantiate(w =>
            {
                var obj = w.CreateObject("HistoryLayer_" + index, historyContainer);
                row = historyRowTemplate(obj);
                row.indexLayer = index;
                return obj;
            });
            historyLayers.Add(row!);
        }
        // The list's column sets its content height at the next layout.
        if (historyContainer.GetComponent<ScrollList>() is { } list) list.ScrollOffset = 0;
    }

    public void DestroyAllLayers()
    {
        foreach (var row in historyLayers) if (!row.Object.IsDestroyed) World.Destroy(row.Object);
        historyLayers = new();
    }
}
