using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeController
{
    const float PlayWidth = 420;
    const float PlayHeight = 150;
    const float PlayY = 330;

    /// <summary>
    /// The screen's template: the room over the whole view, the settings in the top corner and the
    /// play button over the floor. The side columns and the bottom row are left for the features
    /// that arrive at home later.
    /// </summary>
    void Layout(Node root)
    {
        mainCanvas = new Node("MainCanvas", root) { new Canvas { SortingLayer = BoardLayers.Screen, SortingOrder = -100 } };
        // Drawn taller and wider than a phone, so every phone's shape is covered.
        Theme.Picture("home/room", 0, 0, 900, 1620, parent: mainCanvas);
        btnSetting = Theme.RoundButton(Tone.Blue, "icon/gear");
        btnSetting.Node.SetParent(mainCanvas);
        btnSetting.Node.Anchored(1, 1).At(-62, -72);

        txtLevel = Theme.Title(null, 0, 0, PlayWidth - 60, 60);
        txtLevelHard = Theme.Title(null, 0, 0, PlayWidth - 60, 60);
        btnPlay = Theme.Button(Tone.Go, 0, new Node("Level").Holding(txtLevel.Node, txtLevelHard.Node).Sized(PlayWidth - 60, 80),
            width: PlayWidth, height: PlayHeight);
        imgLevelHard = new Node("HardLevel").Holding(
            Theme.Picture("level/badge_hard", 0, 0, 230, 76, sliced: true).Node,
            Theme.Text("hard_level", 0, 3, 190, 56, 34, Palette.White, outlined: true).Node).At(0, PlayHeight / 2 + 34).Sized(230, 76);
        var play = new Node("Play", mainCanvas).Holding(btnPlay.Node, imgLevelHard).Anchored(0.5f, 0).At(0, PlayY).Sized(PlayWidth, PlayHeight);
        play.Add(new PlayPulse { Button = btnPlay.Node });
    }

    /// <summary>The play button springs in whenever home shows.</summary>
    void PlayEntrance()
    {
        var button = btnPlay.Node;
        Tweens.Kill(button);
        button.UniformScale = 0.6f;
        button.ScaleTo(1.08f, 0.22f, Ease.OutBack).Then().ScaleTo(1, 0.12f);
    }

    /// <summary>Between presses the play button breathes, to draw the eye.</summary>
    sealed class PlayPulse : Component
    {
        public Node Button { get; init; } = null!;

        protected override void Start()
        {
            var scale = Button.Get<ButtonScale>()!;
            scale.EffIdle = true;
            scale.SetTypeIdle(ButtonScale.TypeIdle.ScaleSometime);
            scale.timeSpace = 2.5f;
            scale.RunIdleScale();
        }
    }
}
