/*
 * Builds the node tree of the four ad cards once, in the constructor, and hands AdService the
 * nodes and labels it changes later. Card makes the hidden root of a card, and the other helpers
 * hang sheet, tag, stripe, texts and close button under it. AdService then fills in titles and
 * bodies, switches cards through Active and rewrites the countdowns as time passes. A press on a
 * close button travels back through the card's AdCard component to AdService.CloseShownAd.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Platform.Kits.Ads;

/// <summary>The ad cards drawn by the UI: banner strip, medium rectangle, and the two full-screen cards.</summary>
internal sealed class AdCards
{
    const int Depth = 900;
    static readonly Color Paper = new(0.98f, 0.93f, 0.80f, 1f);
    static readonly Color Ink = new(0.25f, 0.14f, 0.06f, 1f);
    static readonly Color Curtain = new(0.08f, 0.05f, 0.03f, 0.94f);
    static readonly Color Accent = new(0.94f, 0.50f, 0.16f, 1f);

    public AdCards(AdService service)
    {
        Root = new Node("AdLayer");
        // AdService reuses one AdCards and builds another only when this root is no longer alive,
        // so the references it holds stay good across loads.
        Root.KeepAcrossLoads();
        // Its own UI root, above every other, so the cards are laid out, drawn on top and can be pressed.
        Root.AddComponent<UiRoot>().Order = 1000;
        Banner = Card("AdBanner", Anchor.Top, 320, 50, Paper, service, false);
        Tag(Banner, -126, 0);
        // Offsets run from the card's centre: the tag spans x -152 to -100 and this title -99 to
        // 151, side by side in the 320 wide strip. CreateBanner may change the sprite's width
        // later, but these offsets stay.
        BannerTitle = Text(Banner, "Title", 22, Ink, 26, 0, 250);
        Mrec = Card("AdMrec", Anchor.TopRight, 300, 250, Paper, service, false);
        Tag(Mrec, -112, 98);
        MrecTitle = Text(Mrec, "Title", 26, Ink, 0, 48, 270);
        MrecTitle.Bold = true;
        MrecBody = Text(Mrec, "Body", 22, Ink, 0, -24, 260);
        Stripe(Mrec, 0, -100, 260, 12);
        Interstitial = Card("AdInterstitial", Anchor.Stretch, 0, 0, Curtain, service, true);
        var sheet = Sheet(Interstitial);
        InterstitialTitle = Text(sheet, "Title", 56, Ink, 0, 64, 780);
        InterstitialTitle.Bold = true;
        InterstitialBody = Text(sheet, "Body", 30, Ink, 0, -36, 760);
        // Downwards from the centre, the sheet ends at 20 - 340 / 2 = -150, this 41.6 high line
        // spans about -175 to -217, and the close button begins at -272 + 64 / 2 = -240. Moving
        // one of them means checking the others.
        InterstitialCountdown = Text(Interstitial, "Countdown", 26, Paper, 0, -196, 600);
        InterstitialClose = CloseButton(Interstitial, service);
        Rewarded = Card("AdRewarded", Anchor.Stretch, 0, 0, Curtain, service, true);
        sheet = Sheet(Rewarded);
        RewardedTitle = Text(sheet, "Title", 56, Ink, 0, 64, 780);
        RewardedTitle.Bold = true;
        RewardedBody = Text(sheet, "Body", 30, Ink, 0, -36, 760);
        RewardedCountdown = Text(Rewarded, "Countdown", 30, Paper, 0, -196, 800);
        // The node is not kept because nothing switches it: a rewarded card can be closed from the
        // moment it shows. Closing early clears the shown unit, so a RewardDone falling due with
        // no ad up grants nothing.
        CloseButton(Rewarded, service);
    }

    public Node Root { get; }
    public Node Banner { get; }
    public Label BannerTitle { get; }
    public Node Mrec { get; }
    public Label MrecTitle { get; }
    public Label MrecBody { get; }
    public Node Interstitial { get; }
    public Label InterstitialTitle { get; }
    public Label InterstitialBody { get; }
    public Label InterstitialCountdown { get; }
    /// <summary>
    /// Switched off each time an interstitial is shown, and on again by UpdateCountdown once
    /// InterstitialCloseDelay seconds have passed.
    /// </summary>
    public Node InterstitialClose { get; }
    public Node Rewarded { get; }
    public Label RewardedTitle { get; }
    public Label RewardedBody { get; }
    public Label RewardedCountdown { get; }

    Node Card(string name, Anchor anchor, float w, float h, Color color, AdService service, bool blocksPresses)
    {
        var node = new Node(name);
        node.SetParent(Root, false);
        var sprite = node.AddComponent<Sprite>();
        // A screen-filling curtain is a plain square; the strips keep the rounded frame.
        sprite.SpriteName = anchor == Anchor.Stretch ? "white" : "panel";
        sprite.Kind = SpriteKind.Sliced;
        sprite.Anchor = anchor;
        sprite.Width = w;
        sprite.Height = h;
        sprite.Color = color;
        // Strips sit at 900 and curtains at 950, so a full-screen card covers a strip that is
        // still showing.
        sprite.Depth = blocksPresses ? Depth + 50 : Depth;
        if (blocksPresses) node.AddComponent<HitArea>();
        // Must be in place before CloseButton runs, which looks this component up on the card.
        node.AddComponent<AdCard>().Service = service;
        node.Active = false;
        return node;
    }

    /// <summary>The paper sheet in the middle of a full-screen card that holds the ad's title and text.</summary>
    static Node Sheet(Node card)
    {
        var node = Box(card, "Sheet", "panel", 0, 20, 860, 340, Paper, 55);
        Stripe(node, 0, -126, 780, 14);
        Tag(node, -378, 138);
        return node;
    }

    /// <summary>The small "AD" mark every card carries.</summary>
    static void Tag(Node parent, float x, float y)
    {
        var tag = Box(parent, "AdTag", "bar", x, y, 52, 30, Ink, 5);
        Text(tag, "Label", 22, Paper, 0, 0, 50).Text = "AD";
    }

    static void Stripe(Node parent, float x, float y, float w, float h) => Box(parent, "Stripe", "white", x, y, w, h, Accent, 4);

    static Node Box(Node parent, string name, string spriteName, float x, float y, float w, float h, Color color, int depth)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(x, y, 0);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = spriteName;
        sprite.Kind = SpriteKind.Sliced;
        sprite.Width = w;
        sprite.Height = h;
        sprite.Color = color;
        sprite.Depth = depth;
        return node;
    }

    static Label Text(Node parent, string name, float size, Color color, float x, float y, float width)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(x, y, 0);
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Width = width;
        // Height follows the font size, 56 giving 89.6 and 22 giving 35.2, so callers choose only
        // size and width.
        label.Height = size * 1.6f;
        label.Wrap = true;
        label.Depth = 10;
        return label;
    }

    /// <summary>
    /// The card's close, under its sheet where the eye already is; Esc and Enter press it (and only it: the card
    /// covers every other button) once it shows.
    /// </summary>
    static Node CloseButton(Node card, AdService service)
    {
        var node = new Node("CloseAd");
        node.SetParent(card, false);
        node.LocalPosition = new(0, -272, 0);
        var sprite = node.AddComponent<Sprite>();
        sprite.SpriteName = "panel";
        sprite.Kind = SpriteKind.Sliced;
        sprite.Width = 300;
        sprite.Height = 64;
        sprite.Color = Paper;
        sprite.Depth = 70;
        node.AddComponent<HitArea>();
        // Never null here, since both callers pass a node made by Card. The button is bound to the
        // method by name, so Close has to keep a form that Bind can find.
        var card2 = card.GetComponent<AdCard>()!;
        node.AddComponent<Button>().Bind(card2, nameof(AdCard.Close));
        node.AddComponent<NavigationRole>().Roles = NavigationRoles.Back | NavigationRoles.Confirm;
        var label = Text(node, "Label", 28, Ink, 0, 0, 290);
        label.Text = "CLOSE  (ESC)";
        label.Bold = true;
        return node;
    }
}
