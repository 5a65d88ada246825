global using Lorvane.Data;
global using Lorvane.Engine;
global using Lorvane.Game.Assets;
