/*
 * Joins the picture sets of the separate art classes into one lazy sequence of name and drawing
 * pairs.
 */
namespace Quorvandel.ArtTool;

/// <summary>Every picture the game asks for, by name under content/art.</summary>
public static class Catalogue
{
    /// <summary>
    /// Concat keeps this order and lets duplicate names through; iterators such as Board.All draw
    /// afresh on each enumeration.
    /// </summary>
    public static IEnumerable<(string Name, Svg Svg)> All() => Ui.All().Concat(Icons.All()).Concat(Icons.Popups()).Concat(Splash.All()).Concat(Board.All()).Concat(LevelScreen.All()).Concat(Effects.All()).Concat(Plates.All()).Concat(Adverts.All()).Concat(Rewards.All()).Concat(Outcomes.All()).Concat(Pieces.All()).Concat(Offers.All()).Concat(Boosters.All()).Concat(Home.All()).Concat(Rooms.All()).Concat(RoomEffects.All()).Concat(ProfileArt.All()).Concat(Shop.All()).Concat(DailyArt.All()).Concat(RacingArt.All()).Concat(SweetJourney.All()).Concat(CloverMeadow.All()).Concat(EventsTournament.All()).Concat(FortuneWheelArt.All()).Concat(PinballArt.All());
}
