namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Which of the smoothing's two offscreen pictures still show the view: the last 3D pass and the kept smoothed
/// picture, each known by the fingerprint of the view it shows (0: none; a view of fingerprint 0 is never kept).
/// </summary>
internal struct KeptViews
{
    public enum Use
    {
        /// <summary>Draw the 3D pass and smooth it onto the screen.</summary>
        Draw,
        /// <summary>The last 3D pass shows this view: smooth it into the kept picture, then show that.</summary>
        KeepDrawn,
        /// <summary>The kept picture shows this view: show it as it is.</summary>
        ShowKept,
    }

    ulong drawn;
    ulong kept;

    public readonly Use Choose(ulong view) =>
        view == 0 ? Use.Draw : view == kept ? Use.ShowKept : view == drawn ? Use.KeepDrawn : Use.Draw;

    public void Drew(ulong view) => drawn = view;

    public void Kept(ulong view) => kept = view;

    /// <summary>The pictures were made anew (a new window size): neither shows anything yet.</summary>
    public void Forget() => drawn = kept = 0;
}
