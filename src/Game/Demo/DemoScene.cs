/*
 * Runs the demo's deal as a chain of routines and tweens. Build attaches the behaviour to a root
 * under the scene. Awake then creates the header, button, table and hidden banner, which Deal
 * relies on when Start launches it. Deal stacks 28 face-down tiles in _tiles and hands them from
 * the top, one per interval, to DealOne, whose tweens overlap with those of the next tiles. The
 * button's DealAgain stops that routine, sends the old tiles out, empties _tiles, steps the
 * material and starts a delayed new Deal.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Demo;

/// <summary>
/// A small show of the engine, the painters and the host together: the 28 tiles of a double-six set
/// dealt from a stack into a hand of seven and a fan on the table, a counter and a fill bar that
/// follow the deal, hand tiles that can be carried and dropped back, and a button that deals again
/// in the next tile material.
/// </summary>
public sealed class DemoScene : Behaviour
{
    /// <summary>
    /// Must equal the number of pairs Shuffled makes (7+6+5+4+3+2+1 = 28), as the bar's fill and
    /// the fan's spacing are worked out from it.
    /// </summary>
    private const int SetSize = 28;
    /// <summary>
    /// Seconds between tiles leaving the stack. A tile needs 0.85 s to travel and turn over, so
    /// several are in motion at once.
    /// </summary>
    private const float DealInterval = 0.1f;

    /// <summary>
    /// In stack order, bottom first, so the last entry is the first one dealt.
    /// </summary>
    private readonly List<DemoTile> _tiles = [];
    private readonly ILocalizer _localizer;
    private Node _banner = null!;
    private Text _bannerText = null!;
    private Node _table = null!;
    private Text _counter = null!;
    private Image _bar = null!;
    private TileMaterial _material = TileMaterial.White;
    /// <summary>
    /// Counts tiles sent off, not landed: it goes up as soon as a tile's tweens start.
    /// </summary>
    private int _dealt;

    /// <summary>Builds the demo under the scene's canvas and starts the first deal.</summary>
    public static DemoScene Build(Scene scene, ILocalizer localizer)
    {
        var root = scene.Root.AddChild("Demo");
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        var felt = root.AddChild("Felt");
        felt.Size = root.Size;
        felt.Add(new Image { Sprite = new Sprite(SpriteKeys.FeltGreen), RaycastTarget = false });
        return root.Add(new DemoScene(localizer));
    }

    private DemoScene(ILocalizer localizer)
    {
        _localizer = localizer;
    }

    /// <summary>Tiles dealt so far in the current deal.</summary>
    public int Dealt => _dealt;

    protected override void Awake()
    {
        BuildHeader();
        BuildButton();
        _table = Node.AddChild("Table");
        BuildBanner();
    }

    protected override void Start() => StartRoutine(Deal());

    private void BuildHeader()
    {
        var header = Node.AddChild("Header");
        header.LocalPosition = new Vector3(0, 555, 0);
        header.Size = new Vector2(660, 120);
        header.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), RaycastTarget = false });

        var title = header.AddChild("Title");
        title.LocalPosition = new Vector3(-110, 18, 0);
        title.Size = new Vector2(400, 60);
        title.Add(new Text { Value = "Dominoes", FontSize = 44, Bold = true, Alignment = TextAlignment.Left });

        var counter = header.AddChild("Counter");
        counter.LocalPosition = new Vector3(230, 18, 0);
        counter.Size = new Vector2(160, 60);
        _counter = counter.Add(new Text { Value = "0", FontSize = 40, Bold = true, Color = Color.FromBytes(246, 200, 90), Alignment = TextAlignment.Right });

        var track = header.AddChild("BarTrack");
        track.LocalPosition = new Vector3(0, -32, 0);
        track.Size = new Vector2(600, 18);
        track.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = new Color(0, 0, 0, 0.45f), RaycastTarget = false });
        var bar = track.AddChild("Bar");
        bar.Size = track.Size;
        _bar = bar.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Color.FromBytes(246, 200, 90), FillAmount = 0, RaycastTarget = false });
    }

    private void BuildButton()
    {
        var node = Node.AddChild("DealAgain");
        node.LocalPosition = new Vector3(0, -370, 0);
        node.Size = new Vector2(260, 72);
        // Unlike the other images of the header, button and banner, this one stays a raycast
        // target, so that the pointer can hit the button.
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Button), Color = Color.FromBytes(236, 176, 60) });
        node.Add(new Button()).Clicked += DealAgain;
        var label = node.AddChild("Label");
        label.Size = node.Size;
        label.Add(new Text { Value = "Deal again", FontSize = 30, Bold = true, Color = Color.FromBytes(60, 36, 10) });
    }

    /// <summary>The message band across the table, hidden until a deal starts.</summary>
    private void BuildBanner()
    {
        _banner = Node.AddChild("Banner");
        _banner.LocalPosition = new Vector3(0, -170, 0);
        _banner.Size = new Vector2(720, 96);
        _banner.Add(new Image { Sprite = new Sprite(SpriteKeys.Banner), Color = new Color(0, 0, 0, 0.55f), RaycastTarget = false });
        var text = _banner.AddChild("Text");
        text.Size = new Vector2(640, 80);
        _bannerText = text.Add(new Text { FontSize = 42, Bold = true });
        _banner.SetActive(false);
    }

    /// <summary>Slides the localised start message in from the left and away to the right.</summary>
    private void ShowBanner()
    {
        // A slide left over from the previous deal would compete with the new one, and its last
        // step would hide the banner.
        Tweens.Kill(_banner);
        _bannerText.Value = _localizer.Get(DemoTexts.Start);
        _banner.SetActive(true);
        // The banner is 720 wide, as is the canvas, so at -720 it starts wholly out of view.
        _banner.LocalPosition = _banner.LocalPosition with { X = -720 };
        // In for 0.45 s, held for 1.6 s, out for 0.45 s: the message is gone 2.5 s after it
        // starts.
        _banner.MoveLocalX(0, 0.45f).SetEase(Ease.OutCubic).OnComplete(() =>
            _banner.MoveLocalX(720, 0.45f).SetDelay(1.6f).SetEase(Ease.InCubic).OnComplete(() => _banner.SetActive(false)));
    }

    private void DealAgain()
    {
        Scene.Audio.PlaySound(DemoSounds.Click);
        // A deal still running would go on indexing _tiles, which is emptied below, and would
        // overlap the new deal.
        StopAllRoutines();
        foreach (var tile in _tiles)
        {
            var node = tile.Node;

            // A tile on its way out cannot be picked up, which would stop its exit.
            if (node.Get<DemoDrag>() is { } drag)
            {
                drag.Enabled = false;
            }

            // Ends the travel and the turn-over, whose later steps would scale the tile back up
            // during its exit.
            Tweens.Kill(node);
            foreach (var image in ImagesOf(node))
            {
                // Deal's fade-in runs on the image, not on the node, so it has to be stopped
                // separately.
                Tweens.Kill(image);
                image.FadeTo(0, 0.3f);
            }

            // The tile's node destroys itself once shrunk, so the list can be cleared without
            // waiting.
            node.ScaleTo(0.6f, 0.3f).SetEase(Ease.InBack).OnComplete(node.Destroy);
        }

        _tiles.Clear();
        // Wraps to the first material after the last, which needs enum values numbered from 0
        // without gaps: with three, 2 becomes (2 + 1) % 3 = 0.
        _material = (TileMaterial)(((int)_material + 1) % Enum.GetValues<TileMaterial>().Length);
        // Slightly longer than the 0.3 s exit, so the old tiles are gone before the new stack
        // appears.
        StartRoutine(DealAfter(0.4f));
    }

    private IEnumerator DealAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Deal();
    }

    private IEnumerator Deal()
    {
        _dealt = 0;
        _counter.Value = "0";
        _bar.FillAmount = 0;
        var order = Shuffled();
        for (var i = 0; i < order.Count; i++)
        {
            var tile = new DemoTile(_table, order[i].A, order[i].B, _material) { FaceDown = true };
            // Each tile sits 1.2 units above the one before, so the top one (i = 27) is 32.4 above
            // the bottom.
            tile.Node.LocalPosition = DemoLayout.Stack + new Vector3(0, i * 1.2f, 0);
            foreach (var image in ImagesOf(tile.Node))
            {
                image.Color = image.Color.WithAlpha(0);
                // The last fade starts at 0.27 s and ends at 0.52 s, before dealing begins at 0.6
                // s.
                image.FadeTo(1, 0.25f).SetDelay(i * 0.01f);
            }

            _tiles.Add(tile);
        }

        Scene.Audio.PlaySound(DemoSounds.Shuffle);
        ShowBanner();
        yield return Wait.Seconds(0.6f);

        // Deal from the top of the stack.
        for (var i = order.Count - 1; i >= 0; i--)
        {
            // Slots count up while the stack index counts down: tile 27 takes slot 0, tile 20
            // takes slot 7.
            var slot = order.Count - 1 - i;
            DealOne(_tiles[i], slot);
            _dealt++;
            _counter.CountTo(_dealt - 1, _dealt, DealInterval);
            _bar.FillTo(_dealt / (float)SetSize, DealInterval).SetEase(Ease.Linear);
            yield return Wait.Seconds(DealInterval);
        }
    }

    private void DealOne(DemoTile tile, int slot)
    {
        var node = tile.Node;
        // Lifts the tile above the rest of the stack and those already dealt while it travels.
        node.SetAsLastSibling();
        Vector3 target;
        float rotation, scale;
        // Slots 0 to 6 form the hand; slots 7 to 27 become fan indices 0 to 20.
        if (slot < DemoLayout.HandSize)
        {
            target = DemoLayout.HandSlot(slot);
            rotation = 0;
            scale = DemoLayout.HandScale;
            // Only hand tiles can be carried; they get their slot and scale so that a drop returns
            // them there.
            node.Add(new DemoDrag(tile) { Slot = target, RestScale = scale });
        }
        else
        {
            (target, rotation) = DemoLayout.FanSlot(slot - DemoLayout.HandSize, SetSize - DemoLayout.HandSize);
            scale = 1f;
        }

        node.MoveLocal(target, 0.45f).SetEase(Ease.OutCubic);
        node.RotateTo(rotation, 0.45f).SetEase(Ease.OutCubic);
        // Turns the tile over once it has arrived: it narrows to nothing, swaps sides while it has
        // no width, then widens again. A grab kills this chain, which is why DemoDrag turns the
        // face up itself.
        node.ScaleTo(new Vector3(0, scale, 1), 0.2f).SetDelay(0.45f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            tile.FaceDown = false;
            node.ScaleTo(scale, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                node.PunchRotation(new Vector3(0, 0, 8), 0.35f, vibrato: 6, elasticity: 0.6f);
                Scene.Audio.PlaySound(DemoSounds.Place);
            });
        });
    }

    private List<(int A, int B)> Shuffled()
    {
        var set = new List<(int A, int B)>(SetSize);
        for (var a = 0; a <= 6; a++)
        {
            // Starting at a lists each unordered pair once, so 2-5 appears but 5-2 does not.
            for (var b = a; b <= 6; b++)
            {
                set.Add((a, b));
            }
        }

        for (var i = set.Count - 1; i > 0; i--)
        {
            // Next excludes its upper bound, so i + 1 lets a tile stay in place, which an even
            // shuffle needs.
            var j = Scene.Random.Next(i + 1);
            (set[i], set[j]) = (set[j], set[i]);
        }

        return set;
    }

    /// <summary>
    /// Yields the node's own images, then those of its descendants, without checking whether they
    /// are active, so the hidden pips fade too. It walks the tree lazily, so callers must not add
    /// or remove nodes while looping.
    /// </summary>
    private static IEnumerable<Image> ImagesOf(Node node)
    {
        foreach (var b in node.Behaviours)
        {
            if (b is Image image)
            {
                yield return image;
            }
        }

        foreach (var child in node.Children)
        {
            foreach (var image in ImagesOf(child))
            {
                yield return image;
            }
        }
    }
}
