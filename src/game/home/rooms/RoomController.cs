using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The room behind the home screen and its upgrade panel. The room shows each item unlocked, being
/// furnished or still to come; the panel previews the current item, and tapping or holding its button
/// spends screws on it, each flying from the button into the item. An unlocked item pays its gold, a
/// finished room the room's, and the next room then takes the finished one's place.
/// </summary>
public sealed partial class RoomController : Component
{
    public const int GOLD_COMPLETE_ROOM = 200;

    public RoomData RoomData = null!;
    public Node canvasEff = null!;
    public List<DecorItem> decorItemArrays = [];
    public List<Node> transformRooms = [];

    /// <summary>The pictures a flying screw may take.</summary>
    public List<Picture?> sprites = [];

    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public CanvasGroup cgRoomAlpha = null!;
    public AlphaGroupRenderer rendererGroupRoomAlpha = null!;
    public RoomDecorComplete roomDecorComplete = null!;
    public Node transRoomContainer = null!;
    public Node transDecorComplete = null!;
    public ButtonScale btnComplete = null!;
    public Node[] goFireWorks = [];
    public Node EffLeft = null!;
    public Node EffRight = null!;
    public Node EffItemDecorComplete = null!;
    public Node transUpgradePanel = null!;
    public DecorItem decorItem = null!;
    public Node transUpgradeFull = null!;
    public HoldButtonEvent btnHoldUpgrade = null!;
    public Text_ML txtScrewQuantityUpgrade = null!;
    public ThemeButton btnBackUpgrade = null!;
    public Node transUpgradeContinue = null!;
    Node? rectBtnUpgrade;
    public DecorItem? CurentDecorItem;
    public Node? shapeTemplate;
    public bool IsEndRoom;
    bool isCompleteDecor;
    Routine? checkCompleteCoroutine;
    readonly List<Node> shapePools = [];

    /// <summary>The panel's back button works only while this holds; the items' unlocking shares it.</summary>
    public static bool CanClose = true;

    int oldRoom = 1;

    /// <summary>The canvas of the spend button, which the tutorial brings to the front.</summary>
    public Canvas canvasHoldUpgrade = null!;

    /// <summary>The room screen when there is one.</summary>
    public static RoomController? Current => GameManager.Existing<RoomController>();

    public int ShapeNeedRemain => CurentDecorItem?.RemainNeed ?? 0;

    Node RectBtnUpgrade => rectBtnUpgrade ??= btnHoldUpgrade.Node;

    public static RoomController Build(Node parent, RoomData? data = null)
    {
        var controller = new RoomController { RoomData = data ?? RoomData.FromContent() };
        var root = new Node(nameof(RoomController), parent).Stretched();
        controller.Layout(root);
        root.Add(controller);
        return controller;
    }

    protected override void Awake()
    {
        RoomHelper.InitData(RoomData);
        if (shapeTemplate == null)
        {
            shapeTemplate = new Node("ShapeEff", canvasEff).Inactive();
            new Node("imgShape", shapeTemplate).Add(new Image { RaycastTarget = false });
        }
        for (var i = 0; i < 60; i++) shapePools.Add(NewShape());
    }

    protected override void OnEnable()
    {
        transDecorComplete.SetActive(false);
        EffItemDecorComplete.SetActive(false);
        roomDecorComplete.Node.SetActive(false);
        EffLeft.SetActive(false);
        EffRight.SetActive(false);
        InitRooom();
        IsEndRoom = false;
    }

    protected override void Start()
    {
        btnHoldUpgrade.AddEventListener(OnClickUpgrade, null, OnHoldUpgrade);
        transUpgradePanel.SetActive(false);
    }

    public void InitRooom()
    {
        oldRoom = RoomHelper.Room_Id;
        HomeController.Current?.ScrewShapeQuantity(UserInfo.ScrewShape);
        foreach (var room in transformRooms)
            if (!room.IsDestroyed) room.SetActive(false);
        var shown = RoomObject(RoomHelper.Room_Id);
        shown.SetActive(true);
        decorItemArrays = shown.FindAll<DecorItem>(includeInactive: true);
        foreach (var view in decorItemArrays) view.Node.SetActive(false);
        var count = RoomHelper.ConfigDecor?.Count ?? 0;
        for (var i = 0; i < decorItemArrays.Count && i < count; i++)
        {
            var view = decorItemArrays[i];
            view.InitData(RoomHelper.GetConfigDecor(view.DecorId));
            if (view.DecorId == RoomHelper.Room_Decor_ID) CurentDecorItem = view;
        }
    }

    /// <summary>The room's object in the container, made from its record the first time.</summary>
    Node RoomObject(int roomId)
    {
        if (transRoomContainer.Child(RoomTemplate.NameOf(roomId)) is { } placed) return placed;
        var made = RoomTemplate.Make(RoomHelper.GetConfigRoom(roomId), transRoomContainer);
        transformRooms.Add(made);
        return made;
    }

    public void ShowUpgrade()
    {
        transUpgradePanel.SetActive(true);
        ScrewShapeQuantity(UserInfo.ScrewShape);
        txtRoomName.Text = LanguageHelper.GetTextByKey("room_name_" + RoomHelper.Room_Id.ToString(CultureInfo.InvariantCulture));
        HomeController.Current?.HomeAnimation.HideButtonWithTween(null, null);
        PanelEntrance();
        if (CurentDecorItem != null)
        {
            ShowPreview(CurentDecorItem);
            transUpgradeFull.SetActive(false);
        }
        else decorItem.Node.SetActive(false);
    }

    /// <summary>The preview becomes the room's view of the current item.</summary>
    void ShowPreview(DecorItem view)
    {
        decorItem.Node.SetActive(true);
        decorItem.DecorId = view.DecorId;
        decorItem.UpdateSprite(view.sprItem.Picture);
        FitPreview();
        decorItem.InitData(RoomHelper.GetConfigDecor(view.DecorId));
    }

    public void ScrewShapeQuantity(int value)
    {
        txtScrewQuantityUpgrade.Text = value.ToString(CultureInfo.InvariantCulture);
        btnBackUpgrade.Node.SetActive(value != 0);
        transUpgradeContinue.SetActive(value == 0);
        RectBtnUpgrade.X = value != 0 ? SpendX : 0;
    }

    void OnClickUpgrade(object? _)
    {
        if (UserInfo.ScrewShape != 0) RunEffAddShape(RectBtnUpgrade);
        else OnClickBackUpgrade_Editor();
    }

    void OnHoldUpgrade(object? _) => RunEffAddShape(RectBtnUpgrade);

    public void OnClickBackUpgrade_Editor()
    {
        if (!CanClose) return;
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        InitRooom();
        ClosePanel();
    }

    void ClosePanel()
    {
        transUpgradePanel.SetActive(false);
        HomeController.Current?.ScrewShapeQuantity(UserInfo.ScrewShape);
        HomeController.Current?.HomeAnimation.ShowButtonWithTween(null, null);
    }

    /// <summary>The room and its pictures fade together, as the home's intro brings them in.</summary>
    public void SetAlpha(float value)
    {
        rendererGroupRoomAlpha.SetAlpha(value);
        cgRoomAlpha.Alpha = value;
    }

    /// <summary>Blocks or frees the home's tab bar while an item is being checked and unlocked.</summary>
    internal static void AllowMenu(bool allowed) => HomeController.Current?.HomeAnimation.MenuAllowClick(allowed);
}
