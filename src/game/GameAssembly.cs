namespace Quorvandel.Game;
