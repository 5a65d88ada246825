global using Lorvane.Engine;
