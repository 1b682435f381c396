using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class RacingCar
{
    const float BubbleWidth = 132;
    const float BubbleHeight = 92;

    public Image imgCar = null!;
    public UserAvatar avatar = null!;
    public Node transformBubbleDialog = null!;
    public CanvasGroup canvasGroupDialog = null!;
    public Image imageBubbleDialog = null!;
    public Text_ML txtName = null!;
    public Text_ML txtProcess = null!;

    /// <summary>The pictures by the names the race asks for.</summary>
    public Dictionary<string, string> sprites { get; } = new()
    {
        ["Car_1"] = "racing/car_1",
        ["Car_2"] = "racing/car_2",
        ["Car_3"] = "racing/car_3",
        ["Car_4"] = "racing/car_4",
        ["Car_5"] = "racing/car_5",
        ["bubble_dialog_1"] = "racing/bubble_dialog_1",
        ["bubble_dialog_2"] = "racing/bubble_dialog_2",
    };

    /// <summary>A kart seen from above, nose up, its rider's avatar in the seat, and the speech bubble over it, hidden until it shows.</summary>
    public static RacingCar Build(Node lane)
    {
        var car = new RacingCar();
        var node = new Node("RacingCar", lane).Sized(110, 150);
        car.imgCar = Theme.Picture("racing/car_1", 0, 0, 110, 150, parent: node);
        var seat = new Node("Rider", node).At(0, -12).Sized(60, 60);
        car.avatar = UserAvatar.Build(seat, 60);
        car.transformBubbleDialog = new Node("Bubble", node).At(0, BubbleLow).Sized(BubbleWidth, BubbleHeight);
        // Alpha starts at 0 and Appear raises it to 1, on a first entry only after the kart has
        // driven up to the start line.
        car.canvasGroupDialog = car.transformBubbleDialog.Add(new CanvasGroup { Alpha = 0 });
        car.imageBubbleDialog = Theme.Picture("racing/bubble_dialog_2", 0, 0, BubbleWidth, BubbleHeight, sliced: true, parent: car.transformBubbleDialog);
        // Must be built outlined: InitData fetches this text's Outline without a null check,
        // enabling it for the player and disabling it for other riders.
        car.txtName = Theme.Text(null, 0, 20, BubbleWidth - 16, 34, 24, Palette.Ink, outlined: true);
        car.txtProcess = Theme.Text(null, 0, -10, BubbleWidth - 16, 32, 24, Palette.White, outlined: true);
        car.transformBubbleDialog.Holding(car.txtName, car.txtProcess);
        node.Add(car);
        return car;
    }
}
