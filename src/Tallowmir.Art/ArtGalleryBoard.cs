/*
 * Builds a sample board from the same art builders that make its cells, monsters, chips and
 * effects, with fixed contents. Build sets up the camera and background, then four columns with a
 * monster cell and a spawn place each, then the chips and a looping burst. Chip and ShowThought
 * add the details that differ between pieces. Parallel arrays indexed by column choose each
 * monster's colour, mood and hat, so they must stay the same length.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>The "ArtGalleryBoard" scene: a board at its real size, with chips, ice, bubbles and moods on it.</summary>
internal static class ArtGalleryBoard
{
    /// <summary>
    /// Indexed by colour number, so the order must match the numbers given to MonsterArt and
    /// ChipArt: 0 is blue and 3 is green.
    /// </summary>
    static readonly string[] s_tileNames = { "BlueCell", "RedCell", "YellowCell", "GreenCell" };

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = ArtPalette.Backdrop;
        BoardArt.BuildBackground(null);

        // Monsters in the order red, blue, green, yellow, each in another mood.
        int[] colors = { 1, 0, 3, 2 };
        string[] moods = { MonsterClips.Stay, MonsterClips.ReadyEat, MonsterClips.Eat, MonsterClips.Stay };
        // Zero means no hat: the check below skips it, so the second monster stays bareheaded.
        int[] hats = { 6, 0, 10, 13 };
        for (int i = 0; i < 4; i++)
        {
            var cell = new GameObject($"Cell{i + 1}");
            cell.transform.localPosition = new Vector3(BoardArt.ColumnX(i), BoardArt.CellY, 0);
            BoardArt.BuildCell(cell.transform);
            var tile = new GameObject(s_tileNames[colors[i]], cell.transform);
            var figure = MonsterArt.Build(tile.transform, colors[i]);
            var replay = tile.AddComponent<ArtGalleryReplay>();
            replay.target = figure.GetComponent<Animator>();
            replay.state = moods[i];
            // Eating restarts every 1.2 seconds to stay in view; the other moods can wait 30,
            // because the replay also restarts a state as soon as the animator leaves it.
            replay.every = moods[i] == MonsterClips.Eat ? 1.2f : 30f;
            if (hats[i] > 0) ArtGalleryScene.HatOn(figure, hats[i], HatArt.StyleWorld);
            if (i == 3) ShowThought(figure, colors[i]);

            var spawn = new GameObject($"spawnPlace{i}");
            spawn.transform.localPosition = new Vector3(BoardArt.ColumnX(i), BoardArt.PlaceY(0), 0);
            // Column 2 gets a chip on place 0 below, so its spawn place is shown as not ready.
            BoardArt.BuildSpawnPlace(spawn.transform).defaultState = i == 2 ? BoardArt.NotReadyState : BoardArt.ReadyState;
        }

        // Column contents from the bottom place up: colour, style, look, and what wraps the chip.
        Chip(0, 5, 1, 0, ChipLook.Rock, "");
        Chip(0, 4, 3, 2, ChipLook.Rock, "ice", 7);
        Chip(0, 3, 2, 4, ChipLook.Rock, "");
        Chip(1, 5, 0, 1, ChipLook.Crystal, "boost");
        Chip(1, 3, 2, 9, ChipLook.Crystal, "");
        Chip(2, 5, 1, 7, ChipLook.Meteor, "");
        Chip(2, 4, 0, 5, ChipLook.Meteor, "bubble", 4);
        Chip(2, 3, 3, 8, ChipLook.Meteor, "");
        Chip(2, 2, 2, 10, ChipLook.Meteor, "");
        Chip(2, 0, 1, 6, ChipLook.Meteor, "");
        Chip(3, 5, 3, 3, ChipLook.Rock, "");
        Chip(3, 4, 1, 6, ChipLook.Rock, "");

        var burst = new GameObject("partSystem");
        burst.transform.localPosition = new Vector3(BoardArt.ColumnX(2), BoardArt.CellY + 0.1f, 0);
        var ps = EffectArt.BuildBurst(burst.transform);
        ps.startColor = new Color(0.29f, 1f, 0.36f);
        ps.loop = true;
        ps.emissionRate = 14;
    }

    /// <summary>
    /// Place 5 is the bottom of a column and 0 the top. An empty wrap matches no case and leaves
    /// the chip bare.
    /// </summary>
    static void Chip(int column, int place, int color, int style, ChipLook look, string wrap, int count = 0)
    {
        var chip = new GameObject(ChipArt.TemplateNames[color]);
        chip.transform.localPosition = new Vector3(BoardArt.ColumnX(column), BoardArt.PlaceY(place), 0);
        var parts = ChipArt.Build(chip.transform, color, look, style);
        switch (wrap)
        {
            case "ice":
            {
                var ice = new GameObject("iceBlock", chip.transform);
                IceArt.Build(ice.transform).text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            }
            case "bubble":
            {
                var bubble = new GameObject("bubbleBlock", chip.transform);
                var b = BubbleArt.Build(bubble.transform);
                b.tapBar.SetActive(true);
                b.bar.fillAmount = 0.5f;
                break;
            }
            case "boost":
                // The chip moves down by 0.3 from its place, while the trail, being its child, is
                // stretched to 1.4 and set 0.7 above the chip's own centre.
                chip.transform.localPosition += new Vector3(0, -0.3f, 0);
                parts.trail.SetActive(true);
                parts.trail.transform.localScale = new Vector3(1, 1.4f, 1);
                parts.trail.transform.localPosition = new Vector3(0, 0.7f, 0);
                break;
        }
    }

    static void ShowThought(GameObject figure, int color)
    {
        // The anchor is made by MonsterArt.Build, so the figure must be built before this runs.
        var anchor = figure.transform.Find(MonsterArt.HatAnchorName)!;
        var holder = ThoughtBubbleArt.BuildTemplate(anchor);
        holder.transform.localPosition = new Vector3(ThoughtBubbleArt.BoardOffset, 0);
        var icon = new GameObject("icon", holder.transform.Find("bubble/icon")!);
        icon.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        var sr = icon.AddComponent<SpriteRenderer>();
        sr.sprite = ChipArt.Ring(color, 0, ChipLook.Rock);
        // The icon needs its own sorting order to be drawn in the right layer of the thought
        // bubble.
        sr.sortingOrder = ThoughtBubbleArt.IconOrder;
    }
}
