global using Lorvane.Data;
global using Lorvane.Engine;
