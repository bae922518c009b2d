namespace Glyphora.Engine;

/// <summary>Keeps the pixels of all pictures within a budget by releasing those unused for longest.</summary>
internal sealed class PictureCache
{
    private const long Budget = 40 << 20;

    // A picture decoded in the background is about to be shown.
    private const int GraceFrames = 10;

    private readonly Lock gate = new();
    private readonly HashSet<Picture> holdingPixels = [];
    private bool grew;

    static PictureCache() => NativeHeap.GiveLargeBlocksBack();

    public void Track(Picture picture)
    {
        lock (gate)
        {
            picture.LastUsed = Stage.Current.Frame;
            holdingPixels.Add(picture);
            grew = true;
        }
    }

    public void KeepWithinBudget()
    {
        if (grew)
            ShrinkTo(Budget);
    }

    /// <summary>Leaves a little, so that the icons of the last screen need not be rendered again.</summary>
    public void ReleaseUnused() => ShrinkTo(Budget / 2);

    public void Release(Picture picture)
    {
        lock (gate)
        {
            picture.Release();
            holdingPixels.Remove(picture);
        }
    }

    public void ReleaseAll()
    {
        lock (gate)
        {
            foreach (var picture in holdingPixels)
                picture.Release();
            holdingPixels.Clear();
        }
    }

    private void ShrinkTo(long bytes)
    {
        lock (gate)
        {
            grew = false;
            var excess = -bytes;
            foreach (var picture in holdingPixels)
                excess += picture.ReleasableBytes;
            if (excess <= 0)
                return;
            var shown = Scene.FindAll<Image>().Select(static image => image.Picture).ToHashSet();
            var recently = Stage.Current.Frame - GraceFrames;
            foreach (var picture in holdingPixels.OrderBy(static picture => picture.LastUsed).ToArray())
            {
                if (excess <= 0 || picture.LastUsed > recently)
                    break;
                if (shown.Contains(picture))
                    continue;
                excess -= picture.ReleasableBytes;
                picture.Release();
                holdingPixels.Remove(picture);
            }
        }
    }
}
