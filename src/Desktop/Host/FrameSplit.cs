namespace Dominoes.Desktop.Host;

/// <summary>
/// Where one frame's work time went, milliseconds: the game's update, building the draw list,
/// painting sprites and rasterising texts, uploading bitmaps to the GPU, submitting the quads, and
/// the buffer swap (with the input poll that follows it).
/// </summary>
internal readonly record struct FrameSplit(double Update, double Build, double Paint, double Text, double Upload, double Submit, double Swap)
{
    /// <summary>The whole frame's work.</summary>
    public double Total => Update + Build + Paint + Text + Upload + Submit + Swap;
}
