using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Where the game begins: it registers the game's scenes on the engine and loads the start scene,
/// whose managers live for the whole run.
/// </summary>
public static class GameBoot
{
    /// <summary>Whether this run is a production build: a plain launch is; a developer's is not.</summary>
    public static bool IsProductionBuild { get; private set; } = true;

    public static void Start(Engine engine, bool production)
    {
        IsProductionBuild = production;
        var scenes = engine.Scenes;
        scenes.Register(SceneConstant.SCENE_INIT, BuildInitScene);
        scenes.Register(SceneConstant.SCENE_HOME, BuildHomeScene);
        scenes.Register(SceneConstant.SCENE_GAME, BuildGameScene);
        scenes.LoadNow(SceneConstant.SCENE_INIT);
    }

    static void BuildInitScene(Scene scene)
    {
        // The managers of the start scene are kept across loads; each is made once, here.
        _ = new Node(nameof(GameEnviroment), scene.Root) { new GameEnviroment { Enviroment = Enviroment.Load(IsProductionBuild) } };
        _ = new Node(nameof(FirebaseController), scene.Root) { new FirebaseController() };
        _ = new Node(nameof(LocalizedManager), scene.Root) { new LocalizedManager() };
        _ = new Node(nameof(LoadingController), scene.Root) { new LoadingController() };
        _ = new Node(nameof(SoundController), scene.Root) { new SoundController() };
        _ = new Node(nameof(SceneController), scene.Root) { new SceneController() };
        _ = new Node(nameof(AdsController), scene.Root) { new AdsController() };
        _ = new Node(nameof(StartupScreen), scene.Root) { new StartupScreen() };
        // The developer's keys exist only in a developer's build.
        if (!IsProductionBuild) _ = new Node(nameof(TestModule), scene.Root) { new TestModule() };
    }

    static void BuildHomeScene(Scene scene)
    {
        _ = new Node(nameof(MainGameController), scene.Root) { new MainGameController() };
        HomeController.Build(scene.Root);
    }

    // The level screen and its engine; the level's own scene loads on top of it. The performance bench
    // builds its level screen with this too, so that it times what the player gets.
    public static void BuildGameScene(Scene scene) => BuildLevelScreen(scene.Root);

    /// <summary>The level screen: the level engine and its view on one object.</summary>
    public static GameManager BuildLevelScreen(Node parent)
    {
        var node = new Node(nameof(GameManager), parent);
        var manager = node.Add(new GameManager());
        node.Add(new GameViewUI());
        return manager;
    }
}
