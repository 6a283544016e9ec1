namespace Beeproof.Game.Content.Art;

/// <summary>
/// The name of every picture the game draws, as registered by <see cref="GameArt.RegisterAll"/>.
/// Level art uses 128 pixels per world unit (one level cell = 128 × 128 px) unless a name says otherwise;
/// each name's comment gives the intended drawn size in world units (level) or UI units (screens, at the
/// 750 × 1334 reference layout) and how it is meant to be drawn: Simple (stretched), Sliced (nine-slice, the
/// outline keeps its width however far the piece is stretched) or Tiled (repeated at native size).
/// Every pivot is the picture's centre. Names are stable: new pictures get new names.
/// </summary>
public static class ArtNames
{
    /// <summary>Behind and under the level.</summary>
    public static class Background
    {
        /// <summary>Sky gradient with soft clouds, 576 × 1024 px at 64 px per unit: 9 × 16 units, the whole
        /// portrait view. Simple, stretched to the screen.</summary>
        public const string Sky = "bg/sky";

        /// <summary>Grass turf on soil, 1 × 1 unit; the grass is the top 44 to 53 px. Tiled along x for the safe
        /// ground under row 1.</summary>
        public const string Ground = "bg/ground";

        /// <summary>Plain soil, 1 × 1 unit, seamless on every side. Tiled below <see cref="Ground"/>.</summary>
        public const string Soil = "bg/soil";

        /// <summary>Side wall of the level frame, 1 × 1 unit, seamless top to bottom. Tiled along y.</summary>
        public const string FrameWall = "bg/frame_wall";
    }

    /// <summary>Level props, by prop code.</summary>
    public static class Props
    {
        /// <summary>Code 2: level bubble, 1 × 1 unit. Simple.</summary>
        public const string Bubble = "prop/bubble";

        /// <summary>Burst picture of a bubble (level or gun bubble), 1 × 1 unit. Simple, drawn at the bubble's size.</summary>
        public const string BubbleBurst = "prop/bubble_burst";

        /// <summary>Code 3: wall block laid as two courses of bricks, 1 × 1 unit. Simple; for a run of wall draw
        /// it Tiled (a block per cell). Its border (20 px) keeps the outline when Sliced, but the brick joints then
        /// widen with the stretch.</summary>
        public const string Wall = "prop/wall";

        /// <summary>Code 4: water, 1 × 1 unit with a wavy surface at the top. Tiled.</summary>
        public const string Water = "prop/water";

        /// <summary>Code 5: temporary shelf, 1 × 0.3 units, glassy and dashed to look temporary. Sliced (border 12 px).</summary>
        public const string Shelf = "prop/shelf";

        /// <summary>Code 6: hive, 1 × 1.25 units, opening facing +x (mirror it to face left). Simple.</summary>
        public const string Hive = "prop/hive";

        /// <summary>Code 6, bee pack: "tap me" mark on the hive, 0.375 × 0.375 units. Simple.</summary>
        public const string HiveMark = "prop/hive_mark";

        /// <summary>Code 6, bee pack: one step of the hint marks shown one after another, 0.25 × 0.25 units. Simple.</summary>
        public const string HiveHint = "prop/hive_hint";

        /// <summary>Code 7: lava ground hazard, 1 × 1 unit. Tiled.</summary>
        public const string Lava = "prop/lava";

        /// <summary>Code 7: thorn bush ground hazard, 1 × 1 unit. Tiled along x.</summary>
        public const string Thorns = "prop/thorns";

        /// <summary>Code 8: striped ramp body, right angle at the bottom left, 1 × 1 unit. Simple, drawn at W × H
        /// and mirrored by the ramp's scale.</summary>
        public const string RampStriped = "prop/ramp_striped";

        /// <summary>Code 8: warning stripes along the slope face ("pic/mask/xie"), 2 × 0.25 units, stripes run
        /// along x. Tiled along x, shown inside the ramp's mask.</summary>
        public const string RampStripes = "prop/ramp_stripes";

        /// <summary>The ramp triangle as a plain opaque shape for the sprite mask ("pic/mask"), 1 × 1 unit. Simple.</summary>
        public const string RampMask = "prop/ramp_mask";

        /// <summary>Code 11: stone ramp, right angle at the bottom left, 1 × 1 unit. Simple, drawn at W × H.</summary>
        public const string RampStone = "prop/ramp_stone";

        /// <summary>Code 13: wooden ramp, right angle at the bottom left, 1 × 1 unit. Simple, drawn at W × H.</summary>
        public const string RampWood = "prop/ramp_wood";

        /// <summary>Code 22: ramp with spikes on the slope, right angle at the bottom left, 1 × 1 unit. Simple.</summary>
        public const string RampSpiked = "prop/ramp_spiked";

        /// <summary>Code 9: spikes standing on the bottom of the cell, 1 × 1 unit. Tiled along x.</summary>
        public const string Spikes = "prop/spikes";

        /// <summary>Code 10: wooden crate, 1 × 1 unit. Simple.</summary>
        public const string Crate = "prop/crate";

        /// <summary>Code 12: edge strip, 1 × 0.16 units, lying along x (the prop turns it). Sliced (border 8 px).</summary>
        public const string Edge = "prop/edge";

        /// <summary>Code 14: thin bar, W × 0.3 units. Sliced (border 14 px).</summary>
        public const string Bar = "prop/bar";

        /// <summary>Code 15: balloon, 0.8 × 1 unit, knot at the bottom centre. Simple.</summary>
        public const string Balloon = "prop/balloon";

        /// <summary>Code 15: the balloon's string, 0.125 × 1 unit, vertical. Simple, stretched along y.</summary>
        public const string BalloonString = "prop/balloon_string";

        /// <summary>Code 15: balloon pop burst, 1 × 1 unit. Simple.</summary>
        public const string BalloonPop = "prop/balloon_pop";

        /// <summary>Code 16: crumbling stone block, 1 × 1 unit. Simple.</summary>
        public const string Stone = "prop/stone";

        /// <summary>Code 16: crack lines laid over the stone while it shakes, 1 × 1 unit. Simple.</summary>
        public const string StoneCracks = "prop/stone_cracks";

        /// <summary>Code 16: top-left quarter of the stone for the crumble, 0.5 × 0.5 units. Simple.</summary>
        public const string StonePieceTopLeft = "prop/stone_piece_tl";

        /// <summary>Code 16: top-right quarter of the stone, 0.5 × 0.5 units. Simple.</summary>
        public const string StonePieceTopRight = "prop/stone_piece_tr";

        /// <summary>Code 16: bottom-left quarter of the stone, 0.5 × 0.5 units. Simple.</summary>
        public const string StonePieceBottomLeft = "prop/stone_piece_bl";

        /// <summary>Code 16: bottom-right quarter of the stone, 0.5 × 0.5 units. Simple.</summary>
        public const string StonePieceBottomRight = "prop/stone_piece_br";

        /// <summary>Code 17: bone, 0.75 × 0.375 units. Simple.</summary>
        public const string Bone = "prop/bone";

        /// <summary>Code 18: ball, 1 × 1 unit. Simple, drawn at W × W.</summary>
        public const string Ball = "prop/ball";

        /// <summary>Code 19: wooden plank, W × 0.4 units. Sliced (border 18 px).</summary>
        public const string Plank = "prop/plank";

        /// <summary>Code 20: rain cloud, 2 × 1.125 units; drops fall from under its middle 1.6 units. Simple.</summary>
        public const string Cloud = "prop/cloud";

        /// <summary>Code 20: rain drop, 0.16 × 0.25 units, point at the top. Simple.</summary>
        public const string RainDrop = "prop/raindrop";

        /// <summary>Code 21: one arm of the L-shaped bar, W × 0.4 units, lying along x. Sliced (border 18 px).</summary>
        public const string LBarArm = "prop/lbar_arm";

        /// <summary>Code 23: static block, W × H units. Sliced (border 24 px).</summary>
        public const string Block = "prop/block";

        /// <summary>Code 24: loose (dynamic) block, W × H units, wooden. Sliced (border 24 px).</summary>
        public const string BlockLoose = "prop/block_loose";

        /// <summary>Code 25: saw blade, 1 × 1 unit, turned about its centre. Simple.</summary>
        public const string Saw = "prop/saw";

        /// <summary>Code 26: spring fist housing, 1 × 1 unit, opening facing +x. Simple.</summary>
        public const string FistBase = "prop/fist_base";

        /// <summary>Code 26: the fist's coil spring, 1 × 0.375 units, running along x. Tiled along x (or Simple, stretched).</summary>
        public const string FistSpring = "prop/fist_spring";

        /// <summary>Code 26: the fist's boxing glove (the block), 0.75 × 0.75 units, punching towards +x. Simple.</summary>
        public const string FistGlove = "prop/fist_glove";

        /// <summary>Code 27: bubble gun stand, 1 × 1 unit. Simple.</summary>
        public const string GunBase = "prop/gun_base";

        /// <summary>Code 27: bubble gun barrel, 1 × 0.5 units, muzzle towards +x. Simple; turned by the gun.</summary>
        public const string GunBarrel = "prop/gun_barrel";

        /// <summary>Code 27: a small bubble shot by the gun, 0.375 × 0.375 units. Simple.</summary>
        public const string GunBubble = "prop/gun_bubble";

        /// <summary>Code 28: wheel ball rim and tyre, 1 × 1 unit. Simple, drawn at W × W.</summary>
        public const string Wheel = "prop/wheel";

        /// <summary>Code 28: the wheel's inner picture (hub and spokes), 1 × 1 unit. Simple, drawn at 0.6 W.</summary>
        public const string WheelInner = "prop/wheel_inner";
    }

    /// <summary>Bees. Wing frames share the body's box: draw them at the same position and size as the body
    /// they belong to (small or big).</summary>
    public static class Bees
    {
        /// <summary>Small bee body, 0.5 × 0.5 units (the bee itself about 0.45), facing +x. Simple.</summary>
        public const string SmallBody = "bee/small";

        /// <summary>Big bee body, 0.75 × 0.75 units, facing +x, with a frown. Simple.</summary>
        public const string BigBody = "bee/big";

        /// <summary>Wing frame 0 (wings raised). Simple, drawn over the body at the body's size.</summary>
        public const string WingsUp = "bee/wings_up";

        /// <summary>Wing frame 1 (wings lowered). Simple, drawn over the body at the body's size.</summary>
        public const string WingsDown = "bee/wings_down";

        /// <summary>The big bee's angry mark ("nu"), 0.25 × 0.25 units. Simple, scaled 0 → 1 by its animation.</summary>
        public const string AngryMark = "bee/angry";

        /// <summary>Death picture: a dazed bee with crossed eyes, 0.5 × 0.5 units. Simple.</summary>
        public const string Dead = "bee/dead";
    }

    /// <summary>The dog head character. Skins and face parts share one 1 × 1 unit box (the head itself is about
    /// 0.9 wide): draw the face over the skin at the same position and size.</summary>
    public static class Head
    {
        /// <summary>Skin 1: golden coat.</summary>
        public const string Skin01 = "head/skin_01";
        /// <summary>Skin 2: white coat with brown spots.</summary>
        public const string Skin02 = "head/skin_02";
        /// <summary>Skin 3: chocolate coat with a red bow.</summary>
        public const string Skin03 = "head/skin_03";
        /// <summary>Skin 4: grey coat with round glasses.</summary>
        public const string Skin04 = "head/skin_04";
        /// <summary>Skin 5: cream coat with a blue cap.</summary>
        public const string Skin05 = "head/skin_05";
        /// <summary>Skin 6: black-and-white coat with a striped scarf.</summary>
        public const string Skin06 = "head/skin_06";
        /// <summary>Skin 7: ginger coat with a flower crown.</summary>
        public const string Skin07 = "head/skin_07";
        /// <summary>Skin 8: husky grey coat with a mask and a collar tag.</summary>
        public const string Skin08 = "head/skin_08";
        /// <summary>Skin 9: pink-dyed coat with a party hat.</summary>
        public const string Skin09 = "head/skin_09";
        /// <summary>Skin 10: dark coat with a golden crown.</summary>
        public const string Skin10 = "head/skin_10";

        /// <summary>Every skin in skin order (skin choice 1 is element 0). 1 × 1 unit each, Simple.</summary>
        public static IReadOnlyList<string> Skins { get; } =
            [Skin01, Skin02, Skin03, Skin04, Skin05, Skin06, Skin07, Skin08, Skin09, Skin10];

        /// <summary>Idle face: open eyes, nose and smile. 1 × 1 unit, over the skin.</summary>
        public const string FaceIdle = "head/face_idle";

        /// <summary>Flinch face for "hit1": squeezed eyes, wobbly mouth. 1 × 1 unit, over the skin.</summary>
        public const string FaceFlinch = "head/face_flinch";

        /// <summary>Crying face for "hit2": shut eyes, wailing mouth. 1 × 1 unit, over the skin.</summary>
        public const string FaceCry = "head/face_cry";

        /// <summary>Tear streams for "hit2", 1 × 1 unit, over the crying face (animate them separately).</summary>
        public const string Tears = "head/tears";

        /// <summary>Munching face for "eat", mouth open. 1 × 1 unit, over the skin; alternate with the closed one.</summary>
        public const string FaceMunchOpen = "head/face_munch_open";

        /// <summary>Munching face for "eat", mouth closed and cheeks full. 1 × 1 unit, over the skin.</summary>
        public const string FaceMunchClosed = "head/face_munch_closed";

        /// <summary>Bandage plaster, shown from the first bite on the plain character. 1 × 1 unit, over the head.</summary>
        public const string Bandage = "head/bandage";

        /// <summary>Death picture: a pale head with crossed eyes and a halo, 1 × 1 unit. Simple.</summary>
        public const string Dead = "head/dead";

        /// <summary>White silhouette of the head and ears, 1 × 1 unit over the skin: flashed when a sting lands.</summary>
        public const string HitFlash = "head/hit_flash";

        /// <summary>A swollen red sting welt with the stinger still in it, 40 × 40; left where a sting landed.</summary>
        public const string StingMark = "head/sting_mark";
    }

    /// <summary>In-level screen pieces. Sizes in UI units (1 px = 1 UI unit at the 750 × 1334 reference).</summary>
    public static class Hud
    {
        /// <summary>Countdown badge disc, 128 × 128. Simple; the number is text drawn over it.</summary>
        public const string BadgeDisc = "hud/badge_disc";

        /// <summary>Countdown badge ring, 128 × 128, around the disc; meant for a radial fill amount.</summary>
        public const string BadgeRing = "hud/badge_ring";

        /// <summary>Win picture: a ribbon with a big tick and sparkles, 480 × 320. Simple; revealed by fill amount.</summary>
        public const string Win = "hud/win";

        /// <summary>Lose picture: a sad bitten heart with a plaster, 480 × 320. Simple; scaled in from 2.</summary>
        public const string Lose = "hud/lose";

        /// <summary>Star line frame, <see cref="ArtSizes.StarBarWidth"/> × <see cref="ArtSizes.StarBarHeight"/>. Sliced (border 26 px).</summary>
        public const string StarBarBack = "hud/star_bar_back";

        /// <summary>Star line ink bar ("process"), <see cref="ArtSizes.StarFillWidth"/> × <see cref="ArtSizes.StarFillHeight"/> at full length. Sliced (border 16 px).</summary>
        public const string StarBarFill = "hud/star_bar_fill";

        /// <summary>Drawing-guide hand with pointing finger, 128 × 128; the fingertip is at the top left. Simple.</summary>
        public const string GuideHand = "hud/guide_hand";

        /// <summary>Hint light bulb icon, 96 × 96. Simple.</summary>
        public const string HintBulb = "hud/hint_bulb";
    }

    /// <summary>Shared screen widgets. Sizes in UI units (1 px = 1 UI unit at the 750 × 1334 reference).</summary>
    public static class Ui
    {
        /// <summary>Green rounded button, 192 × 96. Sliced (border 40 px); text is drawn over it.</summary>
        public const string Button = "ui/button";

        /// <summary>Orange rounded button, 192 × 96. Sliced (border 40 px).</summary>
        public const string ButtonOrange = "ui/button_orange";

        /// <summary>Blue rounded button, 192 × 96. Sliced (border 40 px).</summary>
        public const string ButtonBlue = "ui/button_blue";

        /// <summary>Cream panel with a dark warm outline, 256 × 256. Sliced (border 64 px).</summary>
        public const string Panel = "ui/panel";

        /// <summary>Gold star, 96 × 96. Simple.</summary>
        public const string StarFull = "ui/star_full";

        /// <summary>Empty (dark) star, 96 × 96. Simple.</summary>
        public const string StarEmpty = "ui/star_empty";

        /// <summary>Coin, 80 × 80. Simple.</summary>
        public const string Coin = "ui/coin";

        /// <summary>Energy bolt, 80 × 80. Simple.</summary>
        public const string Energy = "ui/energy";

        /// <summary>Video play icon (rewarded video), 80 × 80. Simple.</summary>
        public const string VideoPlay = "ui/video";

        /// <summary>Close cross in a red disc, 80 × 80. Simple.</summary>
        public const string Close = "ui/close";

        /// <summary>Hint key, 80 × 80. Simple.</summary>
        public const string Key = "ui/key";

        /// <summary>Padlock for closed levels and skins, 80 × 80. Simple.</summary>
        public const string Lock = "ui/lock";

        /// <summary>Restart arrow, 80 × 80. Simple.</summary>
        public const string Restart = "ui/restart";

        /// <summary>Back arrow (to the menu), 80 × 80. Simple.</summary>
        public const string Back = "ui/back";

        /// <summary>Skip (next level) arrow, 80 × 80. Simple.</summary>
        public const string Skip = "ui/skip";

        /// <summary>Watch the replay: a play mark in a turning ring, on a blue disc, 80 × 80. Simple.</summary>
        public const string Replay = "ui/replay";

        /// <summary>Speaker, sound on, 80 × 80. Simple.</summary>
        public const string SoundOn = "ui/sound_on";

        /// <summary>Speaker, sound off, 80 × 80. Simple.</summary>
        public const string SoundOff = "ui/sound_off";

        /// <summary>Loading bar track, 480 × 48. Sliced (border 22 px).</summary>
        public const string ProgressBack = "ui/progress_back";

        /// <summary>Loading bar fill, 464 × 32 at full length, green. Sliced (border 14 px); shown by fill amount or width.</summary>
        public const string ProgressFill = "ui/progress_fill";

        /// <summary>Empty tick box, 64 × 64. Simple.</summary>
        public const string TickBox = "ui/tick_box";

        /// <summary>Tick mark drawn over <see cref="TickBox"/>, 64 × 64. Simple.</summary>
        public const string Tick = "ui/tick";

        /// <summary>Level-select cell card, 160 × 160. Sliced (border 40 px); number, cover and stars go on top.</summary>
        public const string LevelCell = "ui/level_cell";

        /// <summary>Skin-shop cell card, 160 × 160, lighter than the level cell. Sliced (border 40 px).</summary>
        public const string SkinCell = "ui/skin_cell";

        /// <summary>Gold frame laid over a cell to show it is the one in use, 160 × 160. Sliced (border 40 px).</summary>
        public const string CellSelected = "ui/cell_selected";

        /// <summary>Title emblem without text: the dog in a honeycomb badge with bees around, 400 × 320. Simple.</summary>
        public const string Logo = "ui/logo";
    }

    /// <summary>
    /// Hint pictures: each level of a pack laid out as it starts, with its solution stroke drawn in as the
    /// player's line, 432 × 540 px (the level area with its frame and a strip of ground, 9 × 11.25 world
    /// units at 48 px per unit). Simple; drawn by the hint screen at about 540 × 675 UI units or smaller,
    /// keeping the 4 : 5 shape. Painted when first shown (not before the first frame) and cached on disk.
    /// </summary>
    public static class Hints
    {
        /// <summary>Atlas of each pack's hint pictures, by pack number: main, bee, head, the player's own.</summary>
        public static IReadOnlyList<string> Atlases { get; } = ["tipAtlas_dog", "tipAtlas_dog_bee", "tipAtlas_dog_had", "tipAtlas_dog_user"];

        /// <summary>The hint picture of level <paramref name="level"/> (from 1) of pack <paramref name="pack"/> (0 … 3), e.g. "tipAtlas_dog_bee/12".</summary>
        public static string Tip(int pack, int level) => LevelPictureName(Atlases, pack, level);
    }

    /// <summary>
    /// Level-select covers: each level of a pack laid out as it starts, without a line, 216 × 270 px (the same
    /// 9 × 11.25 world units as <see cref="Hints"/>, at 24 px per unit). Simple; drawn in a level cell at about
    /// 240 × 300 UI units or smaller, keeping the 4 : 5 shape. Painted when first shown and cached on disk.
    /// </summary>
    public static class Covers
    {
        /// <summary>Atlas of each pack's covers, by pack number: main, bee, head, the player's own.</summary>
        public static IReadOnlyList<string> Atlases { get; } = ["coverAtlas", "coverAtlas_bee", "coverAtlas_had", "coverAtlas_user"];

        /// <summary>The cover of level <paramref name="level"/> (from 1) of pack <paramref name="pack"/> (0 … 3), e.g. "coverAtlas/7".</summary>
        public static string Cover(int pack, int level) => LevelPictureName(Atlases, pack, level);
    }

    /// <summary>A level picture's name: its pack's atlas, "/", the level number in decimal without leading zeros.</summary>
    private static string LevelPictureName(IReadOnlyList<string> atlases, int pack, int level) =>
        atlases[pack] + "/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
